namespace Greyhaul.Game.Raid;

/// <summary>A map object that offers itself to the interact button; using it does nothing.</summary>
public sealed class MedicalKit : Pickup
{
    public override string Title => "";

    public override Rect Outline => Rect.Around(Vector2.Zero, Footprint);
}
