using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>Which way a figure is turned on the screen. Down shows its front and up its back.</summary>
public enum FigureView { Down, Right, Up, Left }

/// <summary>Picks the picture for a view. Side pictures face right, and are mirrored for the left.</summary>
public static class FigureViews
{
    extension(FigureView view)
    {
        public bool IsSide => view is FigureView.Right or FigureView.Left;

        public Sprite? Pick(Sprite? front, Sprite? back, Sprite? side) =>
            view.IsSide ? side : view == FigureView.Up ? back : front;

        public Sprite? Pick(WornItem? item) => view.Pick(item?.SpriteForward, item?.SpriteBack, item?.SpriteLeftAndRight);

        public Sprite? Pick(FigureSkin? skin) => view.Pick(skin?.DownSprite, skin?.UpSprite, skin?.LeftOrRightSprite);
    }
}
