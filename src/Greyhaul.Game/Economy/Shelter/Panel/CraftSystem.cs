/*
 * Lists the recipes open to a module and shows one of them with its ingredients and result. SetUp
 * must come first: it fills the recipes and cells and resets the choice. InitResultCraft then
 * draws the chosen recipe from the current stash, and it runs again after a press on a cell, after
 * each attempt to craft and whenever ModulePanel refreshes. The chosen index is the state that
 * links them all.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Economy;

/// <summary>A module's crafting tab: the recipes that its level allows, and the chosen one in full.</summary>
public sealed class CraftSystem : Widget
{
    public const string CraftKey = "Bunker.Craft", CraftedKey = "Bunker.Crafted";

    private readonly Stack CraftCells = Ui.Row(), ResultNecess = Ui.Row();
    private readonly Widget ResultPreview = new();
    private readonly Label CountRezultCraft = Ui.Value().Font(Theme.HeadingSize).Bold().Tinted(Theme.Amber);
    private readonly Label resultName = Ui.Value().Font(Theme.HeadingSize).Bold();
    private readonly Button buttonCraft;
    private CraftEntire[] recipes = [];
    /// <summary>
    /// Runs parallel to recipes: the cell at an index stands for the recipe at that index.
    /// </summary>
    private Button[] cells = [];
    private int ActiveCraftindex;

    public CraftSystem()
    {
        buttonCraft = Ui.PrimaryButton(CraftKey, OnCraftButtonClick, "craft").Wide(288);
        AddChild(Ui.Column(
            CraftCells.Tall(192),
            Ui.Space(0),
            TradeUi.Section("Bunker.Ingredients", "inventory"),
            Ui.Row(ResultNecess, Ui.Icon("forward", 40, Theme.Muted), ResultPreview.Grow()).Spaced(16).Tall(ShelterUi.SlotHeight),
            Ui.Spring(),
            Ui.Divider(),
            Ui.Row(resultName, CountRezultCraft.Grow(), buttonCraft).Spaced(16)).Spaced(16));
    }

    /// <summary>Lists a module's recipes and chooses the first.</summary>
    public void SetUp(Module module)
    {
        // A recipe of level 2 appears once the module is at level 2. A module without CraftInit
        // gives null here, which becomes an empty list.
        recipes = [.. module.CraftInit?.CraftEntire.Where(recipe => recipe.CraftResult.CraftLevel <= module.ModuleLevel) ?? []];
        // Select passes each recipe's position as Cell's second argument.
        cells = [.. recipes.Select(Cell)];
        CraftCells.Replace(cells);
        // An index kept from a longer list could point past the end of this one.
        ActiveCraftindex = 0;
    }

    /// <summary>Shows the chosen recipe against what the stash holds now.</summary>
    public void InitResultCraft()
    {
        // With no recipes there is nothing to index, so the page is left as it was.
        if (recipes is []) return;
        foreach (var (index, cell) in cells.Index()) cell.SetChosen(index == ActiveCraftindex);
        var recipe = recipes[ActiveCraftindex];
        var result = Goods.Make(recipe.CraftResult.Item);
        ResultPreview.Replace(TradeUi.Picture(result).Pad(24));
        (resultName.Text, CountRezultCraft.Text) = (result.GetShortName(), $"x{recipe.CraftResult.Count}");
        // Counts the stash afresh on each call. Holding 3 of 5 shows "3/5" marked as missing; 5 or
        // more marks it as met.
        ResultNecess.Replace(
            from ingredient in recipe.CraftIteam
            let held = Goods.InStash(ingredient.Item)
            select ShelterUi.Need(ingredient.Item, $"{held}/{ingredient.Count}", held >= ingredient.Count));
        buttonCraft.SetEnabled(recipe.HasIngredients);
    }

    private Button Cell(CraftEntire recipe, int index)
    {
        var result = Goods.Make(recipe.CraftResult.Item);
        var cell = new Button(Theme.Tile, Ui.Column(TradeUi.Picture(result).Grow(), ShelterUi.SmallName(result.GetShortName())));
        cell.Clicked += () =>
        {
            // Set before InitResultCraft, which reads it to know what to draw.
            ActiveCraftindex = index;
            SoundManager.PlaySound(Sounds.TradeClick);
            InitResultCraft();
        };
        return cell.Named(recipe.CraftResult.Item.AssetName).Pad(8).Wide(138);
    }

    private void OnCraftButtonClick()
    {
        // Relies on a recipe being listed, as the index is used without a check.
        var recipe = recipes[ActiveCraftindex];
        if (recipe.TryCraft())
        {
            // Said as well as heard, since a machine without sound would make it in silence.
            SoundManager.PlaySoundUI(Sounds.PickUpItem);
            PanelSmallInfo.Say(CraftedKey, Goods.Make(recipe.CraftResult.Item).GetShortName(), recipe.CraftResult.Count);
        }
        // Runs whether or not the craft succeeded, so the counts and the button match what the
        // stash holds now.
        InitResultCraft();
    }
}
