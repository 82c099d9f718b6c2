using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class InventoryTetris
{
    private static readonly Int2 Nowhere = new(-1, -1);

    /// <summary>What a load could not read or place. It is written back with every save, so it is never destroyed.</summary>
    private readonly List<AddItemTetris> setAside = [];

    private Action? actionForChangePackCharacter;
    private bool isQuiet;

    /// <summary>Something in it changed, in place or inside one of its containers as well. Raised once for each batch.</summary>
    public event Action? Changed;

    /// <summary>The stash: every change writes the stash text and saves both records.</summary>
    public bool IsStorage { get; set; }

    /// <summary>A slot or pocket of the player: every change writes the equipment record and saves both records.</summary>
    public bool IsSaveInventory { get; set; }

    /// <summary>The raid container that gets this grid's layout after every change.</summary>
    public IItemContainer? ActiveLutBox { get; set; }

    /// <summary>Makes all changes of all grids, until the result is disposed, one step with one save.</summary>
    public static GridChanges.Batch Batch() => World.Current.Service<GridChanges>().Begin();

    /// <summary>Sets what runs after items came or went, once for each batch however many grids share it.</summary>
    public void SetChangePackCharacter(Action action) => actionForChangePackCharacter = action;

    public void ClearChangePackCharacter() => actionForChangePackCharacter = null;

    public string Save()
    {
        if (placeds.Count == 0 && setAside is [{ itemTetrisSOName: { } text } only] && only.gridPosition == Nowhere) return text;
        return GridLayout.Write(placeds
            .OrderBy(view => (view.Place.Last.X, view.Place.Last.Y))
            .Select(view => new AddItemTetris(view.GetSaveName(), view.origin, view.dir))
            .Concat(setAside));
    }

    /// <summary>Adds the items of a layout to what the grid holds.</summary>
    public void Load(string text)
    {
        if (text == "") return;
        using var batch = Batch();
        Quietly(() => Read(text));
        NoteChange(isRearranged: true);
    }

    /// <summary>Shows a stored text in place of what the grid holds, and writes nothing back.</summary>
    internal void Reload(int width, int height, string text) => Quietly(() =>
    {
        ClearAll();
        Setup(width, height, IsStorage);
        bool hasFailed = text != "" && !Read(text);
        if (IsStorage && hasFailed) PanelSmallInfo.Keep(TroubleNotice.StashUnreadable);
        else if (IsStorage) PanelSmallInfo.Drop(TroubleNotice.StashUnreadable);
    });

    /// <summary>Keeps a text that is no layout, so that it stays in what is stored.</summary>
    internal void SetAside(string text) => setAside.Add(new(text, Nowhere));

    /// <summary>Containers get their contents at once, so that an item's hash is never behind what the player sees.</summary>
    internal void NoteChange(bool isRearranged)
    {
        if (isQuiet) return;
        using var batch = Batch();
        SaveVisalContent();
        ActiveLutBox?.NestedItems = Save();
        Container?.InventoryTetris?.NoteChange(isRearranged: false);
        World.Service<GridChanges>().Note(this, isRearranged ? actionForChangePackCharacter : null);
    }

    internal void RaiseChanged() => World.Notify(Changed);

    private void Quietly(Action change)
    {
        bool wasQuiet = isQuiet;
        isQuiet = true;
        try
        {
            change();
        }
        finally
        {
            isQuiet = wasQuiet;
        }
    }

    /// <returns>False when some of the text could not be read; that part is set aside.</returns>
    private bool Read(string text)
    {
        const int Shown = 80;
        var entries = GridLayout.Read(text);
        bool hasFailed = entries is null;
        if (entries is null) SetAside(text);
        foreach (var entry in entries ?? [])
        {
            var item = ReadItem(entry.itemTetrisSOName);
            hasFailed |= item is null;
            if (item is null || !TryPlaceItem(item, entry.gridPosition, entry.dir)) setAside.Add(entry);
        }
        if (hasFailed)
        {
            string start = text.Length > Shown ? text[..Shown] + "…" : text;
            Log.Error(
                $"A layout of {text.Length} characters can't all be read and is kept as it was: {start.ReplaceLineEndings(" ")}");
        }
        return !hasFailed;
    }

    internal static Loot? ReadItem(string? hash)
    {
        try
        {
            return hash is null ? null : DataGame.GenerateLootByHash(hash);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
