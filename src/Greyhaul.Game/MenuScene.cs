using Greyhaul.Game.Core;

namespace Greyhaul.Game;

/// <summary>The scene between raids, loaded at launch and after every raid.</summary>
internal static class MenuScene
{
    public static void Build()
    {
        _ = new Canvas(CanvasOrder.Scene, Ui.Backdrop("Ui/Backdrops/lobby"));
        VolumeSettings.Apply();
        SoundManager.PlayMusic(Sounds.MenuMusic);
    }
}
