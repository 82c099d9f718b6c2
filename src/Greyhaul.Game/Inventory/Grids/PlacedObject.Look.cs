/*
 * Gives a placed item its look: background, selection frame, spinner, and its size and position on
 * the cells. Setup refreshes the texts and recomputes BackgroundColor, which Draw then only reads,
 * so a changed item or colour preference shows after the next such call. LieOnCells runs from the
 * constructor alone, because Place never changes during a view's life.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class PlacedObject
{
    private const float SpinnerSize = 44, SpinnerDegreesPerSecond = -200, DraggedAlpha = 0.3f;
    private static readonly Color Shadow = new(0.72f, 0.72f, 0.74f);

    public Color BackgroundColor { get; private set; }

    /// <summary>Shows the item as it is now, without storing anything.</summary>
    public void Setup()
    {
        itemInfo.Setup();
        SetStandartColorBackground();
    }

    /// <summary>
    /// The order of the cases matters: the first keeps an unsearched item grey, so that its colour
    /// gives nothing away, and also turns off the red of a gun without its magazine when the
    /// preference is 0.
    /// </summary>
    public void SetStandartColorBackground() => BackgroundColor = Definition switch
    {
        _ when itemInfo.IsHidden || Prefs.GetInt(InventoryTetrisDragDropSystem.CustomBackKey, 1) == 0 =>
            DataGame.ColorGrayForTable,
        Gun { UseModMagazine: true, Magazine: null } => DataGame.ColorRedForTable,
        { IsCustomBackground: true } and not Gun => Definition.BackgroundColor,
        _ => DataGame.ColorGrayForTable,
    };

    /// <summary>Shows only the item's black shape, or the item itself again.</summary>
    internal void SetHidden(bool isHidden)
    {
        // Must be set before Setup, which picks the background by this flag.
        itemInfo.IsHidden = isHidden;
        Setup();
    }

    internal void SetDragged(bool isDragged) => Alpha = isDragged ? DraggedAlpha : 1;

    protected override void Draw(DrawList list)
    {
        bool isLit = IsHovered && InventoryTetrisDragDropSystem.Instance?.draggingPlacedObject is null;
        var fill = isLit ? Color.Lerp(BackgroundColor, Theme.Bone, 0.12f) : BackgroundColor;
        var border = Color.Lerp(fill, Theme.Bone, isLit ? 0.5f : 0.16f);
        list.Box(Rect.Grow(-2), new BoxStyle(fill, border) { Bottom = fill * Shadow });
    }

    protected override void DrawOver(DrawList list)
    {
        if (InventoryTetrisDragDropSystem.Selected == this) list.Box(Rect.Grow(-1), new BoxStyle(Color.Clear, Theme.Amber, 4, 3));
        if (!IsUsed && !isFounds) return;
        list.Box(Rect.Grow(-2), Theme.Charcoal.Fade(0.45f));
        // A full turn takes 360 / 200 = 1.8 seconds; after 2 seconds the angle is -400 % 360 = -40
        // degrees. The remainder is taken before the cast, which keeps the angle small.
        float turn = float.DegreesToRadians((float)(Clock.Now * SpinnerDegreesPerSecond % 360));
        // Turns about the origin first and then moves to the middle, so the sprite below must be
        // centred on zero.
        list.Transform = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(Rect.Center) * Matrix;
        list.Sprite(Ui.IconSprite("spinner"), Rect.Around(Vector2.Zero, new(SpinnerSize)), Theme.Amber);
    }

    private void LieOnCells()
    {
        const float Cell = InventoryTetris.cellSize;
        this.At(Anchor.BottomLeft, origin.X * Cell, origin.Y * Cell).Sized(Place.Size.X * Cell, Place.Size.Y * Cell);
        // Only the picture turns, so that the texts stay readable.
        itemInfo.Icon.Sized(Place.ItemSize.X * Cell, Place.ItemSize.Y * Cell);
        // The picture has its unturned size, and this rotation makes it cover the turned
        // footprint.
        itemInfo.Icon.LocalRotation = -PlacedObjectTypeSO.GetRotationAngle(dir);
    }
}
