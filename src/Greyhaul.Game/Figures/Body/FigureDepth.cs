namespace Greyhaul.Game.Figures;

/// <summary>The painting order within a figure. What stands at the same order as the body is painted over it.</summary>
public static class FigureDepth
{
    public const int FarArm = 2, Legs = 4, Body = 5, NearArm = 6, Head = 7, Gun = 9;
}
