/*
 * Tests how pictures are cached, hidden, packed and kept within a memory budget. Occlusion and
 * packing are tried on random input by CsCheck, where a lambda that returns false fails the test
 * and is shrunk to a smaller case. The cache works on a temporary folder, and the budget is
 * checked in a process of its own.
 */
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
        // Blue would come back if the picture were drawn again, so red shows that the stored one
        // was used.
        Assert.Equal(red, Get(1, SKColors.Blue));
        File.WriteAllBytes(Assert.Single(folder.GetFiles()).FullName, [1, 2, 3]);
        Assert.Equal(red, Get(1, SKColors.Red));
        Assert.NotEqual(red, Get(2, SKColors.Blue));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Occlusion_never_cuts_away_what_can_be_seen()
    {
        // Edges fall on multiples of 200 up to 800 + 800 = 1600, and the 64 points sit at 100, 300
        // and so on to 1500. No point lies on an edge, so whether Contains counts edges doesn't
        // matter.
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

    [Fact]
    public void An_atlas_page_is_filled_densely_and_never_with_two_pictures_on_one_pixel()
    {
        const int Side = 2048;
        // Sides average 194.5, so 400 pictures come to some 15 million pixels against the page's
        // 4.2 million, and the page normally runs full.
        var sizes = Gen.Select(Gen.Int[3, 386], Gen.Int[3, 386], (width, height) => new Int2(width, height));
        sizes.Array[400].Sample(pictures =>
        {
            var packer = new SkylinePacker(Side);
            List<Rect> placed = [];
            foreach (var size in pictures)
            {
                if (!packer.TryPlace(size, out var corner)) break;
                var spot = new Rect(corner, corner + size);
                if (corner.X < 0 || corner.Y < 0 || spot.Max.X > Side || spot.Max.Y > Side) return false;
                if (placed.Any(spot.Overlaps)) return false;
                placed.Add(spot);
            }
            // A page is let go whole, so what it leaves empty is lost for as long as it lives. Rows of like height filled a
            // tenth of it with pictures of any shape; the skyline fills two thirds or more.
            return placed.Count == pictures.Length || placed.Sum(spot => spot.Width * spot.Height) > 0.6f * Side * Side;
        }, iter: 200);
    }

    [Fact]
    public async Task The_textures_keep_to_their_budget_while_a_map_brings_its_pictures()
    {
        using var display = new VirtualDisplay(new(64, 64));
        // The switch makes Main run TextureBudgetCheck, which exits with 1 and a message if the
        // budget was passed.
        using var check = new GameProcess(typeof(TestPrograms).Assembly, display.Name, [TextureBudgetCheck.Switch]);
        Assert.Equal((0, ""), await check.WaitForExitAsync());
    }
}
