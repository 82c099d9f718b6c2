/*
 * Draws a cell and keeps its passing states: hidden, in use, highlighted. The item's picture is an
 * ItemInfo child, which RebuildFace replaces whenever Fill or Clear changes the contents, so what
 * is stored on that child, such as IsHidden, goes with it. Draw paints background and border from
 * the current state, and DrawOver adds the shield and the spinner.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class ItemBoxSmall
{
    private const float SpinSpeed = -200, LongestUse = 10;

    private ItemInfo? face;
    private Color? highlight;
    private Routine? used;

    /// <summary>It waits for its search, or its item is in use: it neither starts a drag nor takes a drop.</summary>
    public bool IsUsed => IsHidden || used is { IsRunning: true };

    /// <summary>Only the item's black shape shows.</summary>
    public bool IsHidden
    {
        // The flag lives on the face: an empty cell reads false, and setting it there does
        // nothing.
        get => face is { IsHidden: true };
        internal set => face?.IsHidden = value;
    }

    /// <summary>The sign of an empty equipment slot.</summary>
    public Sprite? AddIcon { get; init; }

    /// <summary>
    /// A long gun in a table widens the area by one cell, from 150 to 300, before the padding is
    /// taken off.
    /// </summary>
    private Rect FaceArea =>
        Padding.Inside(Rect with { Max = Rect.Max + new Vector2(SecondItem is null ? 0 : TableLoots.CellSize, 0) });

    /// <summary>
    /// The missing magazine is tested before the custom background, so its red wins over the item's
    /// own colour.
    /// </summary>
    private Color StandartColor => CurrentLoot switch
    {
        null => Color.Clear,
        { scriptableObject: Gun { UseModMagazine: true, Magazine: null } } => DataGame.ColorRedForTable,
        _ => CurrentLoot.IsCustomBackground() ? CurrentLoot.BackgroundColor() : DataGame.ColorGrayForTable,
    };

    public void SetColorBackground(Color color) => highlight = color;

    public void SetStandartColorBackground() => highlight = null;

    public void UpdateInfoNameAndStatus() => face?.Setup();

    /// <summary>Shows the spinner, for ten seconds at most.</summary>
    public void StartUse()
    {
        // A running use is not restarted. The routine's action is empty because only its IsRunning
        // counts, for IsUsed and the spinner.
        if (!IsUsed) used = After(Wait.Seconds(LongestUse), () => { });
    }

    public void StopUse() => used?.Stop();

    protected override void ArrangeChildren(Rect area) => face?.ArrangeIn(FaceArea);

    protected override void Draw(DrawList list)
    {
        if (MainTable is null) list.Box(FaceArea, Theme.Well);
        if (AddIcon is not null && IsFree) list.Sprite(AddIcon, FaceArea.Grow(-24).Fit(AddIcon.Size), Theme.Hairline);
        var border = ItemDropHadler.ActiveItem == this ? Theme.Amber : IsHovered && !IsFree
            && MainItem == this ? Theme.Steel : default;
        list.Box(FaceArea, new BoxStyle(highlight ?? StandartColor, border, Theme.Corner, 2));
        // Set at every draw, so the face regains full opacity without an event once the drag is
        // over.
        face?.Alpha = ItemDragHandler.DragElement == this ? 0.25f : 1;
    }

    protected override void DrawOver(DrawList list)
    {
        if (MainTable is { IsProtect: true })
            list.Sprite(Ui.IconSprite("shield"), new(Rect.Min.X + 10, Rect.Min.Y + 10, 24, 24), Theme.Amber);
        // Of the hidden cells, only the one being searched spins; those still queued show no
        // spinner.
        if (used is not { IsRunning: true } && World.Service<CellSearch>().Current != this) return;
        // Rotation comes before the move to the centre, so the sprite, drawn around zero, turns in
        // place. The remainder is taken before narrowing to float, which keeps the angle exact on
        // a long-running clock.
        list.Transform = Matrix3x2.CreateRotation(float.DegreesToRadians((float)(Clock.Now * SpinSpeed % 360)))
            * Matrix3x2.CreateTranslation(FaceArea.Center) * list.Transform;
        list.Sprite(Ui.IconSprite("spinner"), Rect.Around(Vector2.Zero, new(56)), Theme.Amber);
    }

    private void RebuildFace()
    {
        face?.Destroy();
        face = CurrentLoot is null ? null : AddChild(new ItemInfo(CurrentLoot));
        face?.ShortName.Font(Theme.CaptionSize);
        face?.Status.Font(Theme.BodySize);
    }
}
