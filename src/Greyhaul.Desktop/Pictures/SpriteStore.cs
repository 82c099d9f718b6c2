using System.Diagnostics;

namespace Greyhaul.Desktop;

/// <summary>
/// The sizes at which each sprite has been rasterised. While the right one is being made, the nearest stands in.
/// </summary>
internal sealed class SpriteStore(TextureStore textures, Rasteriser rasteriser)
{
    // Something that is growing or shrinking isn't worth a picture of every size on the way.
    private const int FramesToSettle = 3;

    private static readonly TimeSpan UploadAllowance = TimeSpan.FromMilliseconds(3);

    // Pictures are preloaded behind a loading screen, which waits for them all. Taken up at the pace of a fight, a map's
    // few hundred pictures kept the picture threads waiting on a full hand-over queue for most of its loading.
    private static readonly TimeSpan PreloadAllowance = TimeSpan.FromMilliseconds(12);

    private readonly Dictionary<Sprite, List<Patch>> patches = [];
    private readonly HashSet<PictureKey> ordered = [], awaited = [], preloaded = [];
    private Dictionary<PictureKey, int> wished = [], wishedBefore = [];

    private long arrivals;

    public bool IsBusy => ordered.Count > 0 || wished.Count > 0;

    /// <summary>Goes up whenever a sprite may be drawn from another picture than before: one came, or one was let go.</summary>
    public long Changes => arrivals + textures.Losses;

    public void BeginFrame()
    {
        (wished, wishedBefore) = (wishedBefore, wished);
        wished.Clear();
        long start = Stopwatch.GetTimestamp();
        var allowance = preloaded.Count > 0 ? PreloadAllowance : UploadAllowance;
        while (Stopwatch.GetElapsedTime(start) < allowance && Collect(TimeSpan.Zero)) { }
    }

    public void Preload(PictureKey key)
    {
        if (Nearest(key)?.Size == key.Size || !ordered.Add(key)) return;
        preloaded.Add(key);
        rasteriser.Request(key, isUrgent: false);
    }

    /// <summary>The best picture there is, if any; a better one is ordered.</summary>
    public Patch? Find(PictureKey key)
    {
        var nearest = Nearest(key);
        if (nearest?.Size == key.Size) return nearest;
        int frames = wished[key] = wishedBefore.GetValueOrDefault(key) + 1;
        bool isNew = nearest is null
            ? !IsAwaited(key) && awaited.Add(key)
            : frames >= FramesToSettle && !ordered.Contains(key);
        if (!isNew) return nearest;
        ordered.Add(key);
        rasteriser.Request(key, isUrgent: true);
        return nearest;
    }

    /// <summary>Gives sprites that have no picture at all a moment to get one, rather than let them pop in.</summary>
    public void AwaitMissing(TimeSpan patience)
    {
        long start = Stopwatch.GetTimestamp();
        while (awaited.Count > 0 && patience - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } left && Collect(left)) { }
    }

    private bool IsAwaited(PictureKey key)
    {
        foreach (var other in awaited)
            if (other.Sprite == key.Sprite && other.Repeats == key.Repeats) return true;
        return false;
    }

    private bool Collect(TimeSpan wait)
    {
        if (!rasteriser.TryCollect(wait, out var done)) return false;
        using var pixels = done.Pixels;
        awaited.Remove(done.Key);
        // A preloaded picture that became urgent arrives twice.
        if (!ordered.Remove(done.Key)) return true;
        if (!patches.TryGetValue(done.Key.Sprite, out var sizes))
        {
            sizes = [];
            patches.Add(done.Key.Sprite, sizes);
        }
        sizes.RemoveAll(patch => !patch.Texture.IsAlive);
        var patch = textures.Add(pixels, done.Key.Repeats) with { Clearing = pixels.Clearing };
        if (preloaded.Remove(done.Key)) textures.KeepAhead(patch.Texture);
        sizes.Add(patch);
        arrivals++;
        return true;
    }

    private Patch? Nearest(PictureKey key)
    {
        if (!patches.TryGetValue(key.Sprite, out var sizes)) return null;
        Patch? nearest = null;
        int least = int.MaxValue;
        foreach (var patch in sizes)
        {
            int gap = Math.Abs(patch.Size.X - key.Size.X) + Math.Abs(patch.Size.Y - key.Size.Y);
            if (gap < least && patch.Texture.IsAlive && !(key.Repeats && patch.Texture.IsAtlas)) (nearest, least) = (patch, gap);
        }
        return nearest is not null && textures.Use(nearest) ? nearest : null;
    }
}
