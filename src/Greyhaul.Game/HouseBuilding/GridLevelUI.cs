/*
 * Shows the active level counted from one, so index 0 reads as 1, filled in at construction and
 * again on each level change.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.HouseBuilding;

/// <summary>Says which level is being built on.</summary>
public sealed class GridLevelUI : Label
{
    public GridLevelUI(HouseBuildingSystem system)
    {
        this.Font(Theme.HeadingSize).Bold().Tinted(Theme.Amber);
        system.OnActiveGridLevelChanged += Refresh;
        Refresh();

        void Refresh() => Text = LocalizationManager.Localize("House.Level", system.GetActiveGridLevel() + 1);
    }
}
