namespace Greyhaul.Game.Raid;

/// <summary>The own avatar's camera: it looks a little ahead of the aim, and limps with a broken bone.</summary>
public sealed class CharacterCamera(CharacterManager avatar) : Component
{
    private const float MinFieldView = 7.5f, MaxFieldView = 9.5f;
    private const float LongestLead = 2.5f, FastestSpeed = 5, Easing = 7;
    private const float LimpsPerSecond = 2.8f, LimpEasing = 6;
    private static readonly Vector2 Raise = new(0, 1), Limp = new(0.03f, 0.07f);

    private Vector2 place = Raise;
    private float limping;

    public Camera ActiveCamera { get; } = new() { Background = Color.Hex(0x14171A) };

    /// <summary>Which way it looks ahead; a length of 1 is as far as it goes.</summary>
    public Vector2 Lead { get; set; }

    public void SetFieldView(float value) =>
        ActiveCamera.OrthographicSize = float.Lerp(MinFieldView, MaxFieldView, Math.Clamp(value, 0, 1));

    /// <summary>Leaves the camera where it is, so that it outlives the avatar.</summary>
    public void Detach()
    {
        Enabled = false;
        Node.SetParent(null, keepWorldPose: true);
    }

    protected override void Awake()
    {
        Node.LocalPosition = place;
        Node.Add(ActiveCamera);
    }

    protected override void Start() => CombatEffects.Preload(ActiveCamera);

    protected override void LateUpdate()
    {
        var goal = Raise + Lead * LongestLead;
        place = Motion.MoveTowards(place, goal, MathF.Min(Vector2.Distance(place, goal) * Easing, FastestSpeed) * Clock.Delta);

        bool limps = avatar.IsWalking && (avatar.FractureBody || avatar.FractureLegs);
        limping = Motion.MoveTowards(limping, limps ? 1 : 0, LimpEasing * Clock.Delta);
        float phase = (float)(Clock.Now * LimpsPerSecond % 2) * MathF.Tau;
        Node.LocalPosition = place + Limp * new Vector2(MathF.Sin(phase / 2), MathF.Sin(phase)) * limping;
    }
}
