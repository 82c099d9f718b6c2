namespace Greyhaul.Game.Figures;

/// <summary>Where an arm is shown, which decides who puts it before or behind the body.</summary>
public enum ArmSorting
{
    /// <summary>The rig sorts it, by the facing.</summary>
    Raid,

    /// <summary>As in a raid, but a resting arm sorts itself.</summary>
    Shelter,

    /// <summary>It always sorts itself, for a doll that faces right.</summary>
    Lobby,
}

public sealed partial class KinematicHand
{
    private const int OverHead = FigureDepth.Head + 1;

    public ArmSorting Sorting { get; set; }

    public void SetOrders(int humerus, int radius) =>
        (HumerusRenderer.Order, RadiusRenderer.Order, HandRenderer.Order) = (humerus, radius, radius);

    private void SortReaching()
    {
        if (Sorting != ArmSorting.Lobby) return;
        int order = IsLeftHand ? FigureDepth.Body : FigureDepth.FarArm;
        SetOrders(order, IsPistol ? FigureDepth.Body : order);
    }

    private void SortResting()
    {
        if (Sorting == ArmSorting.Raid) return;
        int order = !IsLeftHand ? FigureDepth.FarArm : Sorting == ArmSorting.Shelter ? OverHead : FigureDepth.Body;
        SetOrders(order, order);
    }
}
