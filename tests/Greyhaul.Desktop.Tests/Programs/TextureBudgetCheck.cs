namespace Greyhaul.Desktop.Tests;

/// <summary>
/// Fills the textures up to their budget with pictures that go out of use, as a screen's do when a map loads, and then
/// brings a map's worth in one frame. Exits with 1, naming the most held, if the textures ever held more than the budget.
/// </summary>
internal static class TextureBudgetCheck
{
    public const string Switch = "texture-budget";

    public static int Run()
    {
        using var window = new Window(new(64, 64), isHidden: true);
        using var textures = new TextureStore();
        long most = 0;
        void Add(Int2 size)
        {
            using var pixels = Pixels.Unfilled(size);
            textures.Add(pixels);
            most = Math.Max(most, textures.Bytes);
        }

        textures.BeginFrame();
        // Two full-window backdrops and a page of small pictures, left behind.
        Add(new(1920, 1080));
        Add(new(1920, 1080));
        for (int picture = 0; picture < 40; picture++) Add(new(300, 300));
        for (int frame = 0; frame < 3; frame++) textures.BeginFrame();
        // A map's ground and pictures, enough to need a second page.
        for (int picture = 0; picture < 12; picture++) Add(new(512, 512));
        for (int picture = 0; picture < 80; picture++) Add(new(300, 300));
        if (most <= TextureStore.Budget) return 0;
        Console.Error.WriteLine($"The textures held {most >> 20} MB at once.");
        return 1;
    }
}
