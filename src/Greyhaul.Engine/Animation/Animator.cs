namespace Greyhaul.Engine;

/// <summary>One looping motion of an <see cref="Animator"/>.</summary>
/// <param name="Name">What the state is called.</param>
/// <param name="When">Whether the parameters ask for this state.</param>
/// <param name="Pose">Puts the animated nodes into the pose of a moment of the loop, from 0 to 1.</param>
/// <param name="Seconds">The length of the loop.</param>
/// <param name="SpeedParameter">A parameter that multiplies the pace, if any.</param>
public sealed record AnimationState(
    string Name, Func<Animator, bool> When, Action<float> Pose, float Seconds = 1, string? SpeedParameter = null);

/// <summary>A state machine driven by named parameters. In every frame it plays the first state that they ask for.</summary>
public sealed class Animator(params AnimationState[] states) : Component
{
    private readonly Dictionary<string, float> parameters = [];
    private float phase;

    public IReadOnlyList<AnimationState> States { get; set; } = states;
    public AnimationState? Current { get; private set; }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    // The phase carries over from state to state, so a walk that changes direction keeps its stride.
    protected override void Update()
    {
        Current = null;
        for (int i = 0; i < States.Count && Current is null; i++)
            if (States[i].When(this)) Current = States[i];
        if (Current is null) return;
        phase += Clock.Delta / Current.Seconds * (Current.SpeedParameter is { } speed ? GetFloat(speed) : 1);
        phase -= MathF.Floor(phase);
        Current.Pose(phase);
    }
}
