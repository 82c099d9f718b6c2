namespace Greyhaul.Game.Core;

/// <summary>Keeps one node on another.</summary>
public sealed class ClonePosition(Node inventoryBackground, Node inventory) : Component
{
    protected override void Update() => inventory.Position = inventoryBackground.Position;
}
