namespace Greyhaul.Game.Figures;

/// <summary>The painting order within a gun. The body covers the top of the magazine and the clamp of the grip.</summary>
public static class GunDepth
{
    public const int Magazine = 0, TacticalGrip = 1, Body = 2, Aim = 3, MuzzleDevice = 4;

    /// <summary>Until the holder gives them orders of its own.</summary>
    public const int Hands = 10;
}
