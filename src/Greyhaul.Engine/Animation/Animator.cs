namespace Greyhaul.Engine;

/// <summary>Named numbers that describe how a figure moves, for its drawing to follow and for the network to carry.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> parameters = [];

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);
}
