namespace Greyhaul.Game.Core;

/// <summary>Keeps the named parameters of an animator on the copies as they are on the owner.</summary>
public sealed class NetAnimator(Animator animator, params string[] parameters) : NetComponent, IStreamed
{
    private const float Step = 0.05f;

    public void Stream(NetStream stream)
    {
        foreach (string name in parameters) animator.SetFloat(name, stream.Sync(animator.GetFloat(name), Step));
    }

    protected override void Awake() => View.Observe(this);
}
