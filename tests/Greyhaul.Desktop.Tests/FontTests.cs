/*
 * Compares, pixel by pixel, text drawn with a typeface the system supplies and with the one
 * FontFile.Reopen makes from it, in both weights.
 */
using SkiaSharp;

namespace Greyhaul.Desktop.Tests;

public class FontTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_face_read_from_its_file_draws_what_the_system_face_draws(bool isBold)
    {
        // Simplified and Japanese shapes differ in these, so the wrong face of the collection shows.
        const string Text = "直骨汉한";
        var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        using var system = SKFontManager.Default.MatchCharacter("Noto Sans CJK SC", style, ["zh-CN"], '汉');
        using var read = FontFile.Reopen(system);

        // Without this, a Reopen that handed back its argument would pass the comparison below.
        Assert.NotSame(system, read);
        Assert.Equal(Draw(system), Draw(read));

        static byte[] Draw(SKTypeface face)
        {
            using var font = new SKFont(face, 40);
            using var paint = new SKPaint { Color = SKColors.White };
            using var bitmap = new SKBitmap(200, 50);
            // The baseline at 40 leaves ten rows below it for strokes that hang under the line.
            using (var canvas = new SKCanvas(bitmap)) canvas.DrawText(Text, 0, 40, SKTextAlign.Left, font, paint);
            return bitmap.Bytes;
        }
    }
}
