using SkiaSharp;

namespace Greyhaul.Desktop.Tests;

/// <summary>The game's main road in a real window. Places are units of the 1920 by 1080 canvas, from the upper left.</summary>
internal static class Playing
{
    public const string LobbyOpen = "The lobby is open.", MapShown = "The map is shown.";

    // Points of the screens' amber buttons, beside their captions.
    public static readonly Int2 AcceptPrivacy = new(990, 636), StartTutorial = new(990, 804), Go = new(1450, 996);

    extension(RealWindow window)
    {
        /// <summary>Takes a new player past the privacy notice and the welcome.</summary>
        public async Task PassGreetingAsync()
        {
            await window.ClickAmberAsync(AcceptPrivacy, "the privacy notice");
            await window.AwaitAmberAsync(StartTutorial, "the welcome");
            window.Press("Escape");
            await window.AwaitAmberAsync(Go, "the lobby");
        }

        public async Task ClickAmberAsync(Int2 place, string what)
        {
            await window.AwaitAmberAsync(place, what);
            window.ClickAt(place);
        }

        public void ClickAt(Int2 place) => window.Click(window.Pixel(place).X, window.Pixel(place).Y);

        public Task AwaitAmberAsync(Int2 place, string what) =>
            window.AwaitColorAsync(place, what, color => color is { Red: > 195, Green: > 130 and < 205, Blue: < 115 });

        public async Task AwaitColorAsync(Int2 place, string what, Func<SKColor, bool> isRight) =>
            (await window.WaitToSeeAsync(what, shot => isRight(shot.GetPixel(window.Pixel(place).X, window.Pixel(place).Y))))
                .Dispose();

        private Int2 Pixel(Int2 place) => Int2.Floor((Vector2)place * window.Size.Y / Canvas.ReferenceSize.Y);
    }
}
