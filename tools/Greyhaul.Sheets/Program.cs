/*
 * Builds the item sheet in a world of its own and photographs it to the given path, returning 1 if
 * anything but information was logged.
 */
using Greyhaul.Desktop;
using Greyhaul.Game.Core;
using Greyhaul.Sheets;

if (args is not [var path] || path.StartsWith('-'))
{
    Console.Error.WriteLine(
        "Usage: dotnet run --project tools/Greyhaul.Sheets docs/items.png (without a display, under xvfb-run)");
    return 1;
}

using var studio = new Studio();
using var world = new World(new() { Typeface = studio.Fonts });
using var scope = world.Enter();
int mistakes = 0;
world.Log.Written += entry =>
{
    if (entry.Kind == LogKind.Info) return;
    Console.Error.WriteLine(entry.Message);
    mistakes++;
};

world.Provide(new GameSettings { Language = Languages.English });
LocalizationManager.Read();
var sheet = ItemSheet.Build(world.Assets);
// Measured at the reference width before the canvas is made, so that the display is tall enough
// for all rows.
world.Display.Size = Canvas.ReferenceSize with { Y = MathF.Ceiling(sheet.Measure(Canvas.ReferenceSize.X).Y) };
_ = new Canvas(0, sheet);
studio.Photograph(world, path);
return mistakes == 0 ? 0 : 1;
