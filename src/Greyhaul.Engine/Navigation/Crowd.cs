namespace Greyhaul.Engine;

/// <summary>Everybody who walks on one grid. They take turns at searching, and a frame does only so much of that.</summary>
public sealed class Crowd(NavGrid grid) : Component
{
    private const int CellsPerFrame = 1000;

    /// <summary>What straightening a found way costs, counted in cells.</summary>
    private const int CellsPerWay = 250;

    private readonly PathSearch search = new(grid);
    private readonly Queue<Seeker> waiting = new();
    private Seeker? served;

    public NavGrid Grid => grid;

    internal List<WalkingAgent> Walkers { get; } = [];

    internal void Enqueue(Seeker seeker) => waiting.Enqueue(seeker);

    protected override void Update()
    {
        for (int cells = CellsPerFrame; cells > 0; cells -= CellsPerWay)
        {
            served ??= BeginNext();
            if (served is not { } seeker || !search.Continue(ref cells, seeker.Corners)) return;
            served = null;
            seeker.Finish();
        }
    }

    private Seeker? BeginNext()
    {
        while (waiting.TryDequeue(out var seeker))
        {
            if (seeker.IsRunning && search.Begin(seeker.Feet, seeker.Goal)) return seeker;
            seeker.Corners.Clear();
            seeker.Finish();
        }
        return null;
    }
}
