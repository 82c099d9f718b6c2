namespace Greyhaul.Game.Inventory;

/// <summary>Makes its widget a little smaller on a very wide screen, once for each run.</summary>
public sealed class CorrectionInventory : Component
{
    private const float WidestRatio = 2.1f, Reduction = 0.15f;

    protected override void Start()
    {
        if (World.Display.Size.X / World.Display.Size.Y > WidestRatio) Node.LocalScale -= new Vector2(Reduction);
    }
}
