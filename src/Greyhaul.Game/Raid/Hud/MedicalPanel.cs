/*
 * Keeps a row of buttons in step with what the avatar carries. The order of Kinds is shared by the
 * buttons, the count labels and the number keys, and index 0 is the kind that doesn't fold. The
 * panel doesn't watch the counts: Refresh must be called when they change, and first of all to
 * fill the labels. Fold calls it by itself.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The four medical buttons with their counts. All but the first-aid kit can be folded away.</summary>
public sealed class MedicalPanel : Stack
{
    private static readonly (CategoriesMedicalObject Kind, string Icon)[] Kinds =
    [
        (CategoriesMedicalObject.FIRST_AID_KIT, "medkit"), (CategoriesMedicalObject.BANDAGE, "bandage"),
        (CategoriesMedicalObject.SPLINT, "splint"), (CategoriesMedicalObject.SURGICAL_KIT, "surgery"),
    ];

    private readonly CharacterManager character;
    private readonly Label[] counts = [.. Kinds.Select(_ => Ui.Value().Font(18).Bold().Tinted(Theme.Amber).Outlined())];
    private readonly Image foldArrow = Ui.Icon("back", 16);

    internal MedicalPanel(CharacterManager character) : base(isRow: true)
    {
        this.character = character;
        // The key follows the index: the bandage, at 1, gets D1 + 1, the key 2.
        Buttons = [.. Kinds.Select((it, i) => AddChild(new HudButton(it.Icon, Key.D1 + i, () => character.UseMedical(it.Kind))))];
        foreach (var (index, button) in Buttons.Index()) button.AddChild(counts[index].At(Anchor.TopRight, 6));
        ButtonAllMedical = AddChild(Ui.Clickable(HudButton.Look, Fold, foldArrow.At(Anchor.Center)).Sized(28, HudButton.Edge));
    }

    /// <summary>First-aid kit, bandage, splint and surgical kit.</summary>
    public IReadOnlyList<HudButton> Buttons { get; }

    /// <summary>Folds and unfolds the last three.</summary>
    public Button ButtonAllMedical { get; }

    public bool IsOpenInfoMedical { get; private set; } = true;

    public void Refresh()
    {
        bool hasMore = false;
        for (int i = 0; i < Kinds.Length; i++)
        {
            int count = character.GetCountMedical(Kinds[i].Kind);
            counts[i].Text = $"{count}";
            Buttons[i].SetEnabled(count > 0);
            // The first kind stays in view at a count of 0 and is only disabled.
            if (i == 0) continue;
            Buttons[i].Active = count > 0 && IsOpenInfoMedical;
            hasMore |= count > 0;
        }
        // Goes by the counts, not by what is in view: with two bandages folded away the arrow
        // stays, so that they can be unfolded.
        ButtonAllMedical.Active = hasMore;
    }

    private void Fold()
    {
        IsOpenInfoMedical = !IsOpenInfoMedical;
        foldArrow.Sprite = Ui.IconSprite(IsOpenInfoMedical ? "back" : "forward");
        Refresh();
    }
}
