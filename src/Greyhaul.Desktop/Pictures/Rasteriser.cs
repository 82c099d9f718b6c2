using System.Collections.Concurrent;
using Svg.Skia;

namespace Greyhaul.Desktop;

/// <summary>A sprite at one size in pixels.</summary>
internal readonly record struct PictureKey(Sprite Sprite, Int2 Size, bool Repeats)
{
    private const int LargestSide = 4096;
    private const float StepsPerDoubling = 4;

    public static PictureKey Exactly(Sprite sprite, Vector2 size, bool repeats) =>
        new(sprite, Int2.Floor(Vector2.Clamp(Vector2.Round(size), Vector2.One, new(LargestSide))), repeats);

    /// <summary>The next of a few fixed scales, so that zooming and squashing make do with a handful of pictures.</summary>
    public static PictureKey AtLeast(Sprite sprite, float pixelsPerUnit, bool repeats)
    {
        float step = MathF.Ceiling(MathF.Log2(pixelsPerUnit) * StepsPerDoubling - 0.1f);
        return Exactly(sprite, sprite.Size * MathF.Pow(2, step / StepsPerDoubling), repeats);
    }
}

/// <summary>Turns SVG files into pixels on threads of its own.</summary>
internal sealed class Rasteriser : IDisposable
{
    private const int MostUncollected = 32;

    // A map brings a few hundred pictures at once, and its loading screen waits for the last of them.
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 3, 6);

    private readonly BlockingCollection<PictureKey> urgent = [], later = [];
    private readonly BlockingCollection<(PictureKey, Pixels)> finished = new(MostUncollected);
    private readonly CancellationTokenSource stop = new();
    private readonly Task[] workers;
    private readonly PictureCache? cache;
    private readonly Log log;

    public Rasteriser(PictureCache? cache, Log log)
    {
        (this.cache, this.log) = (cache, log);
        workers = [.. Enumerable.Range(0, Workers).Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning))];
    }

    public void Request(PictureKey key, bool isUrgent) => (isUrgent ? urgent : later).Add(key);

    public bool TryCollect(TimeSpan wait, out (PictureKey Key, Pixels Pixels) result) => finished.TryTake(out result, wait);

    public Pixels Draw(Sprite sprite, Int2 size)
    {
        try
        {
            byte[] source = File.ReadAllBytes(sprite.FilePath);
            return cache?.GetOrAdd(source, size, () => Draw(source, sprite.PixelSize, size))
                ?? Draw(source, sprite.PixelSize, size);
        }
        catch (Exception mistake)
        {
            log.Exception(new DataException($"Art/{sprite.Name}.svg", mistake.Message, mistake));
            return Pixels.Draw(size, _ => { });
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        Task.WaitAll(workers);
        while (finished.TryTake(out var uncollected)) uncollected.Item2.Dispose();
    }

    private static Pixels Draw(byte[] source, Vector2 sourceSize, Int2 size) => Pixels.Draw(size, canvas =>
    {
        using var svg = new SKSvg();
        canvas.Scale(size.X / sourceSize.X, size.Y / sourceSize.Y);
        canvas.DrawPicture(svg.Load(new MemoryStream(source)));
    });

    private void Work()
    {
        try
        {
            while (BlockingCollection<PictureKey>.TakeFromAny([urgent, later], out var key, stop.Token) >= 0)
            {
                var pixels = Draw(key.Sprite, key.Size);
                // Looked for here, so that the main thread needn't go over the pixels once more.
                _ = pixels.Clearing;
                finished.Add((key, pixels), stop.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // The window has closed.
        }
    }
}
