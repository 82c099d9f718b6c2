using Greyhaul.Game.Core;
using SkiaSharp;

namespace Greyhaul.Desktop.Tests;

/// <summary>What the game sounds like through a real sound server, recorded where the speakers would be.</summary>
public class RecordingTests
{
    private static readonly Int2 HudHeadBar = new(120, 58);

    [Fact]
    public async Task The_menu_music_a_shot_footsteps_and_a_reload_are_heard_at_the_default_volumes()
    {
        using var sound = new SoundServer();
        using var window = new RealWindow(typeof(TestPrograms).Assembly, [TestPrograms.ShortRaid], sound: sound.Address);
        await window.PassGreetingAsync();
        var music = await sound.RecordAsync(TimeSpan.FromSeconds(3));
        Assert.InRange(music.RmsDb, -32, -12);

        await window.ClickAmberAsync(Playing.Go, "the lobby again");
        await window.AwaitColorAsync(HudHeadBar, "the raid", IsHealthy);
        // Out of the exit ring in which this raid begins, or it ends in ten seconds.
        window.Hold("s");
        var steps = await sound.RecordAsync(TimeSpan.FromSeconds(1.5));
        window.Release("s");
        await Task.Delay(500);
        var quiet = await sound.RecordAsync(TimeSpan.FromSeconds(1));
        var shot = await sound.RecordAsync(TimeSpan.FromSeconds(1), () => window.ClickAt(new(1700, 540)));
        var reload = await sound.RecordAsync(TimeSpan.FromSeconds(3), () => window.Press("r"));

        string heard = $"music {music}; steps {steps}; between {quiet}; shot {shot}; reload {reload}";
        // The map's ambience alone, under everything else.
        Assert.True(quiet.PeakDb < -24, heard);
        Assert.True(steps.Peaks.Count(peak => peak > quiet.PeakDb + 4) >= 3, heard);
        Assert.True(shot.PeakDb > -16, heard);
        Assert.True(reload.PeakDb > quiet.PeakDb + 10, heard);
        Assert.DoesNotContain($"[{LogKind.Exception}]", window.Game.Log);
    }

    private static bool IsHealthy(SKColor bar) => bar.Green > 140 && bar.Green > bar.Red + 20 && bar.Green > bar.Blue + 40;
}
