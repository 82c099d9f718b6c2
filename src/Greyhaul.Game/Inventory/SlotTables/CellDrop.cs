/*
 * Works out the result of a drop between two cells and performs it. `Decide` only looks, so it can
 * be asked repeatedly while hovering; `Apply` asks it again and then changes the cells through
 * `Become`. Both work on `Target`, which may be a different cell from the one pointed at.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>What dropping one cell's item on another cell would do. The hover colour and the drop both ask here.</summary>
internal sealed class CellDrop(ItemBoxSmall source, ItemBoxSmall pointed)
{
    public enum Outcome { Nothing, Move, Swap, Fit, Pour }

    /// <summary>The second cell of a long gun stands for its first, except to that gun, which can move one cell along.</summary>
    public ItemBoxSmall Target { get; } = pointed.MainItem == source ? pointed : pointed.MainItem;

    /// <summary>
    /// The first matching case wins, so the order below matters. A pack of 30 dropped on one of its
    /// kind with 50 of 60 pours 10 and keeps 20; on a full one it reaches the next case and does
    /// nothing, where the last would swap them.
    /// </summary>
    public Outcome Decide()
    {
        if (source.CurrentLoot is not { } moved || Target == source || moved.IsPackedBackpack()) return Outcome.Nothing;
        if (Target.IsUsed || !Target.CheckSuitableLoot(moved)) return Outcome.Nothing;
        // An empty target needs only room; the cases below all deal with an occupied one.
        if (Target.CurrentLoot is not { } held) return HasRoomFor(moved) ? Outcome.Move : Outcome.Nothing;
        return (moved.Definition, held.Definition) switch
        {
            (ModificationsGuns part, Gun gun) => gun.Takes(part) ? Outcome.Fit : Outcome.Nothing,
            var (one, other) when source.CurrentType != Target.CurrentType && one.GetType() != other.GetType() => Outcome.Nothing,
            (Gun { IsPistol: false }, _) => Target.CurrentType == TypeBox.GUN ? Outcome.Swap : Outcome.Nothing,
            (BulletPack pack, not Gun { IsPistol: true } and var taker) when Ammunition.Wanted(taker, pack) > 0 => Outcome.Pour,
            (BulletPack pack, BulletPack full) when pack.IsSameKind(full) => Outcome.Nothing,
            (_, Gun { IsPistol: false }) or (BackPack, BackPack { Loots.Count: > 0 }) => Outcome.Nothing,
            _ => Outcome.Swap,
        };
    }

    public void Apply()
    {
        // Both are read before `Become` empties the source cell.
        var (moved, held) = (source.CurrentLoot!, Target.CurrentLoot);
        switch (Decide())
        {
            case Outcome.Move or Outcome.Swap:
                Become(inSource: held, inTarget: moved);
                break;
            case Outcome.Fit:
                // The gun takes the part and hands back the one it replaces, if any, which then
                // goes to the source cell. The gun itself stays in the target.
                var replaced = ((Gun)held!.Definition).ReplacementModificationsGuns((ModificationsGuns)moved.Definition);
                Become(replaced is null ? null : Loot.InheritCreation(replaced, held), held);
                break;
            case Outcome.Pour:
                var pack = (BulletPack)moved.Definition;
                Ammunition.Pour(pack, held!.Definition);
                // A pack poured out completely leaves its cell empty instead of remaining with a
                // count of 0.
                Become(pack.Count > 0 ? moved : null, held);
                break;
        }
    }

    /// <summary>
    /// In a table a long gun also needs the cell to the right. The source counts as free there,
    /// since it is cleared before the target is filled. Outside a table only a loose modification
    /// is turned away.
    /// </summary>
    private bool HasRoomFor(Loot moved) => Target.MainTable is { } table
        ? !moved.IsLongGun() || (table.RightOf(Target) is { } next && (next.IsFree || next == source))
        : moved.Definition is not ModificationsGuns;

    /// <summary>
    /// The source is cleared first, because a long gun moving one cell along covers a cell that it
    /// already occupied.
    /// </summary>
    private void Become(Loot? inSource, Loot? inTarget)
    {
        source.Clear();
        Target.Fill(inTarget);
        if (inSource is not null) source.Fill(inSource);
    }
}
