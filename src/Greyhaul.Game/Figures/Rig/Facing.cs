namespace Greyhaul.Game.Figures;

/// <summary>The six ways a character can face. "Bottop" is down the screen, and Null is none drawn yet.</summary>
public enum AnimationDirection { TopRight, TopLeft, Left, Right, BottopRight, BottopLeft, Null }

/// <summary>Which facing an aim gives, and what follows from it.</summary>
public static class Facing
{
    /// <summary>The facing for an angle in [0, 360); none for an angle that is not a number.</summary>
    public static AnimationDirection Of(float degrees) => degrees switch
    {
        <= 45 or >= 315 => AnimationDirection.Right,
        <= 90 => AnimationDirection.TopRight,
        < 135 => AnimationDirection.TopLeft,
        < 225 => AnimationDirection.Left,
        <= 270 => AnimationDirection.BottopLeft,
        < 315 => AnimationDirection.BottopRight,
        _ => AnimationDirection.Null,
    };

    extension(AnimationDirection facing)
    {
        /// <summary>The gun points left, and shows its reflected parts.</summary>
        public bool IsLeftHanded =>
            facing is AnimationDirection.TopLeft or AnimationDirection.Left or AnimationDirection.BottopLeft;

        public FigureView View => facing switch
        {
            AnimationDirection.TopRight or AnimationDirection.TopLeft => FigureView.Up,
            AnimationDirection.BottopRight or AnimationDirection.BottopLeft => FigureView.Down,
            AnimationDirection.Left => FigureView.Left,
            _ => FigureView.Right,
        };
    }
}

/// <summary>The painting orders of what a character holds or carries; compare <see cref="FigureDepth"/>.</summary>
internal readonly record struct HeldOrders(int Gun, int LeftHand, int RightHand, int BackGun, int Item, int HandsOnItem)
{
    public static HeldOrders In(FigureView view) => view == FigureView.Up
        ? new(Gun: 4, LeftHand: 4, RightHand: 4, BackGun: 8, Item: 3, HandsOnItem: 2)
        : new(FigureDepth.Gun, LeftHand: 10, RightHand: 11, BackGun: view.IsSide ? 0 : 4, Item: 8, HandsOnItem: 9);
}
