using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private static readonly BoxStyle Backdrop = new(Color.Hex(0x252B30)) { Bottom = Color.Hex(0x121517) };

    /// <summary>The map shows through, as a reminder that the raid goes on.</summary>
    private static readonly BoxStyle RaidBackdrop = Theme.Shade;

    private long shownInFrame;

    /// <summary>It was opened by <see cref="Open"/>; looting shows it without that.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>It is on screen, for whichever reason.</summary>
    public bool IsShown => canvas.IsShown;

    public ILootingWindow? lootBoxInventory { get; set; }

    /// <summary>It came on screen (true) or left it (false).</summary>
    public Signal<bool> ShownChanged { get; } = new();

    public void Open()
    {
        IsOpen = true;
        Show();
        OpenGeneralInfo();
        ScrollStashToItems();
    }

    /// <summary>Shows the general view with its right side free, for the looting window to open there next.</summary>
    public void OpenForLooting()
    {
        Show();
        OpenGeneralInfo();
        ShowStash(false);
        ButtonGeneral.Interactable = false;
    }

    /// <summary>
    /// Opens the stash at its topmost item. An upgrade adds its rows above the stored ones, and the view must not open on
    /// those empty rows with every item below them.
    /// </summary>
    private void ScrollStashToItems()
    {
        scrollbarStorage.verticalNormalizedPosition = 1;
        var view = (ScrollView)scrollbarStorage.Node;
        view.UpdateLayout();
        if (StorageTetris.Placeds.MaxBy(item => item.ScreenRect.Max.Y) is { } topmost) view.SnapTo(topmost);
    }

    public void Close()
    {
        if (IsShown) SoundManager.PlaySoundUI(Sounds.Close);
        Hide();
        if (!DataGame.IsGameScene() && !DataGame.IsShelterScene()) Require<AddiveScene>().ShowLobby();
    }

    public void UpdateTextMoney() => header.TextMoney.Text = Amounts.Text(Database.instance.GetMoney());

    /// <summary>Shows the player's name, by default the account's, and the rank.</summary>
    public void SetAllInfo(string? nickName = null)
    {
        header.NickName.Text = nickName ?? Database.GetLoginUser();
        header.IconRank.Sprite = Setting.ActiveRankSystem.At(Prefs.GetInt(RankSystem.PreferenceKey)).sprite;
    }

    // After the updates, and not in the frame in which it opened: the same key opens it in a raid.
    protected override void LateUpdate()
    {
        if (IsShown && Clock.Frame != shownInFrame && World.Input.WasPressed(Key.Tab) && !IsCovered) Close();
    }

    /// <summary>A panel or a dialog lies over the window.</summary>
    private bool IsCovered => World.Screen.HitTest(World.Display.Size / 2)?.GetInParents<Canvas>()?.Order > canvas.Order;

    private void Show()
    {
        if (IsShown) return;
        bool isRaid = DataGame.IsGameScene();
        (shownInFrame, canvas.Background, header.BoxMoney.Active) = (Clock.Frame, isRaid ? RaidBackdrop : Backdrop, !isRaid);
        foreach (var tab in header.Tabs.Children) tab.Active = !isRaid || tab == ButtonGeneral;
        foreach (var item in ItemsIn(OwnGrids)) item.Setup();
        UpdateTextMoney();
        SetAllInfo(header.NickName.Text);
        UpdateInfoWeight();
        canvas.SetShown(true);
        SoundManager.PlaySoundUI(Sounds.Open);
        ShownChanged.Raise(true);
    }

    private void Hide()
    {
        bool wasShown = IsShown;
        IsOpen = false;
        canvas.SetShown(false);
        CloseCompanions();
        confirm.Close();
        if (wasShown) ShownChanged.Raise(false);
    }

    private void CloseCompanions()
    {
        DragDrop.CancelDrag();
        DragDrop.Deselect();
        addingWindow.CloseWindowAll();
        lootBoxInventory?.Close();
    }
}
