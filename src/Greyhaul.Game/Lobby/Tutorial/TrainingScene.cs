using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>Offers the controls of its scene to the tutorial.</summary>
public sealed class TrainingScene(string idScene, params IReadOnlyList<Widget> buttons) : Component
{
    public string IdScene => idScene;
    public IReadOnlyList<Widget> Buttons => buttons;
}
