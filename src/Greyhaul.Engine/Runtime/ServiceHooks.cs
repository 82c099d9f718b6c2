namespace Greyhaul.Engine;

/// <summary>A world service that takes in what arrived from outside, at the start of every frame.</summary>
public interface IPolled
{
    void Poll();
}

/// <summary>A world service that advances in every physics step, after the components' own steps.</summary>
public interface IStepped
{
    void Step(float seconds);
}

/// <summary>
/// A world service with work, such as sends, that the program lets finish for a few seconds after its window closes.
/// </summary>
public interface IFinishing
{
    bool HasWorkDue { get; }
}
