using CsCheck;
using SkiaSharp;

namespace Greyhaul.Desktop.Tests;

public class PictureTests
{
    [Fact]
    public void The_cache_goes_by_content_and_survives_a_file_cut_short()
    {
        var folder = Directory.CreateTempSubdirectory("greyhaul-cache-");
        var cache = new PictureCache(folder.FullName);
        uint Get(byte source, SKColor ifDrawn) =>
            cache.GetOrAdd([source], new(4, 4), () => Pixels.Draw(new(4, 4), canvas => canvas.Clear(ifDrawn))).Data[^1];

        uint red = Get(1, SKColors.Red);
        Assert.Equal(red, Get(1, SKColors.Blue));
        File.WriteAllBytes(Assert.Single(folder.GetFiles()).FullName, [1, 2, 3]);
        Assert.Equal(red, Get(1, SKColors.Red));
        Assert.NotEqual(red, Get(2, SKColors.Blue));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Occlusion_never_cuts_away_what_can_be_seen()
    {
        var edge = Gen.Int[0, 4].Select(steps => steps * 200);
        var rects = Gen.Select(edge, edge, edge, edge, (x, y, width, height) => new Rect(x, y, width, height));
        var points = Enumerable.Range(0, 64).Select(cell => new Vector2(cell % 8 + 0.5f, cell / 8 + 0.5f) * 200).ToList();
        Gen.Select(rects, rects.Array[0, 4]).Sample((area, covers) =>
        {
            var occlusion = new Occlusion();
            foreach (var cover in covers) occlusion.Add(cover);
            var seen = points.Where(point => area.Contains(point) && !covers.Any(cover => cover.Contains(point)));
            return seen.All(occlusion.Trim(area).Contains);
        }, iter: 2000);
    }
}
