using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// The inventory window. It owns all that the character wears, carries and has stashed, and the body state,
/// and it lives across every scene. The rules of the gear, of equipping, of the carried weight and of the outfit are
/// types of their own, which it holds.
/// </summary>
public sealed partial class LobbyInventory : Component
{
    public const int StashWidth = 7;

    /// <summary>The shelter module whose level sizes the stash.</summary>
    public const string StorageModule = "(Storage)";

    private static readonly int[] StashRowsByLevel = [25, 35, 50, 70];

    private LobbyInventory() { }

    /// <summary>Null until the menu or the own character makes the window: grids shown before that go without it.</summary>
    public static LobbyInventory? instance => World.Current.Find<LobbyInventory>();

    public SettingCardImprovements Setting { get; } = SettingCardImprovements.Stored;
    public InventoryTetris StorageTetris { get; } = new() { IsStorage = true };

    /// <summary>The grids have been filled from the account's records.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The player's character in a raid or in the shelter; it sets this when it starts.</summary>
    public IOwnAvatar? MyCharacterManager
    {
        get => field is Entity { IsAlive: false } ? null : field;
        set;
    }

    private static int StashRows =>
        StashRowsByLevel[Math.Clamp(StorageTable.ModuleLevel(StorageModule), 0, StashRowsByLevel.Length - 1)];

    /// <summary>The world's one window, made on first use.</summary>
    public static LobbyInventory Create()
    {
        if (instance is { } live) return live;
        var root = new Node(nameof(LobbyInventory));
        root.Add<NoDestroyInventory>();
        return root.Add(new LobbyInventory());
    }

    /// <summary>Fills the window from the records that have been read.</summary>
    public void Init()
    {
        IsInit = true;
        ReloadStorage();
        LoadEquipmentItem(Database.instance.GetValueInventoryJSON());
        // The inventory record is sent only when none of its texts is empty.
        if (Database.instance.GetStorage() == "")
            Database.instance.ChangeValue(TypeValuesInventory.STORAGE, StorageTetris.Save());
        StartRecovery();
        ChangePackCharacter();
        SetAllInfo();
    }

    /// <summary>Gives the stash the rows of the storage module's new level.</summary>
    public void UpgradeStorage()
    {
        Log.Info("UpgradeStorage");
        Database.instance.SaveAll();
        ReloadStorage();
    }

    /// <summary>Shows the stash as the inventory record has it.</summary>
    public void ReloadStorage()
    {
        StorageTetris.Reload(StashWidth, StashRows, Database.instance.GetStorage());
        StashFilter.SettingFilter();
    }

    protected override void Awake()
    {
        ConnectSlots();
        BuildWindow();
        WatchBody();
        World.Scenes.Loaded += OnLevelLoaded;
        Database.instance.Saving.Listen(this, StoreEquipment);
        Database.instance.MoneyChanged.Listen(this, UpdateTextMoney);
        Database.instance.StorageReloaded.Listen(this, ReloadStorage);
        Database.instance.SignedOut.Listen(this, OnSignedOut);
    }

    protected override void OnDestroy() => World.Scenes.Loaded -= OnLevelLoaded;

    private void OnLevelLoaded(Scene scene)
    {
        if (scene == World.Scenes.Active)
        {
            // Whatever was under way belonged to the scene that has gone.
            PlacedObject.UsedItemBox?.StopUse();
            Hide();
        }
        if (DataGame.IsGameScene()) StopRecovery();
        else if (IsInit) StartRecovery();
        if (IsInit && scene.Name == SceneNames.Menu) ChangePackCharacter();
    }

    private void OnSignedOut()
    {
        IsInit = false;
        Outfit.Forget();
        StopRecovery();
        Hide();
    }
}
