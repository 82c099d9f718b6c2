using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Lobby;

/// <summary>The painted backdrop with the paper doll, whose feet stay in the pool of light whatever the window's shape.</summary>
internal sealed class LobbyStage : Widget
{
    private const float DollScale = 200;

    /// <summary>Where the doll's middle lies on the painting, from its bottom left.</summary>
    private static readonly Vector2 Middle = new(950, 400);

    public LobbyStage(CharacterLobby doll) : base(Ui.Backdrop("Ui/Backdrops/lobby"), doll)
    {
        doll.AnchorMin = (Middle + doll.Frame.Min * DollScale) / Canvas.ReferenceSize;
        doll.AnchorMax = (Middle + doll.Frame.Max * DollScale) / Canvas.ReferenceSize;
    }

    protected override void ArrangeChildren(Rect area) => base.ArrangeChildren(area.Cover(Canvas.ReferenceSize));
}
