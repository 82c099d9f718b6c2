using Greyhaul.Game.Core;

namespace Greyhaul.Game.Progress;

/// <summary>The page with a row for every skill, and beside them what the chosen one gives.</summary>
public sealed class SkillsPanel : Widget
{
    private readonly TileGrid rows = Ui.Grid(2);
    private readonly InfoSkill info = new();

    public SkillsPanel() => AddChild(Ui.Row(Ui.Panel(Ui.Scroll(rows).Grow()).Pad(16).Grow(), info.Wide(608)).Spaced(16));

    /// <summary>Draws the rows from the points as they are now.</summary>
    public void Refresh()
    {
        rows.DestroyChildren();
        var skills = SkillsManager.Instance.Skills.OrderBy(skill => skill.Order).ToList();
        foreach (var skill in skills) rows.AddChild(Ui.Tile(() => Choose(skill), new SkillUIElement(skill)).Named(skill.Name));
        Choose(info.Skill ?? skills[0]);
    }

    private void Choose(Skill skill)
    {
        foreach (var row in rows.Children.OfType<Button>()) row.SetChosen(row.Name == skill.Name);
        info.ShowInfo(skill);
    }
}
