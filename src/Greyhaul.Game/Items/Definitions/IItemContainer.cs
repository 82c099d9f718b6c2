namespace Greyhaul.Game.Items;

/// <summary>An item that holds other items.</summary>
public interface IItemContainer
{
    /// <summary>The contents as a grid layout; a rig has one layout for each cell, joined by '#'.</summary>
    string NestedItems { get; set; }
}

/// <summary>A container with a single inner grid.</summary>
public interface IGridContainer : IItemContainer
{
    /// <summary>The inner grid's size in cells.</summary>
    Int2 SizeSpace { get; }
}

/// <summary>A container whose contents may be a plain list until it is first laid out, as a bot's are.</summary>
public interface IListContainer : IItemContainer
{
    List<Loot> Loots { get; set; }
}
