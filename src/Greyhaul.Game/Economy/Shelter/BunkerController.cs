/*
 * Starts the shelter behind a loading screen and links the modules on the map to their shared
 * panel. Awake builds the screen and the panel, Start joins the offline room, and the join runs
 * Loader, which creates the avatar, then the modules, and at last removes the screen. From then on
 * a pressed module goes through Open, which takes the controls from the player until the panel's
 * Closed event gives them back. An upgrade comes back through EventUpgrade to the module's view
 * and, for storage, to the stash.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Economy;

/// <summary>Runs the shelter: an offline room for one, the player's avatar in it, and the modules with their panel.</summary>
public sealed class BunkerController(Scenery scenery) : Component
{
    private const string RoomName = "Shelter", LobbyName = "Standart";
    private const float LoaderSeconds = 2, LogoSpeed = 60;
    /// <summary>
    /// Width and height of the blocked area, centred on the module's position.
    /// </summary>
    private static readonly Vector2 ModuleFootprint = new(5.6f, 1.6f);

    private readonly ModulePanel PanelUI = new();
    private readonly List<ClickController> Modules = [];
    /// <summary>
    /// Made in Awake and destroyed at the end of Loader.
    /// </summary>
    private Canvas? loader;

    /// <summary>The avatar's controls, once the player is inside.</summary>
    public CharacterController? PlayerController { get; private set; }

    /// <summary>What a module keeps feet and bullets out of, at every level.</summary>
    public static Obstacle ObstacleOf(Module module) => new(Rect.Around(module.At, ModuleFootprint), StopsBullets: true);

    protected override void Awake()
    {
        loader = new(CanvasOrder.Loading, LoaderScreen());
        _ = new Canvas(CanvasOrder.PanelScene, PanelUI);
        PanelUI.Closed += RestorePlayerAndButton;
        PanelUI.Upgraded += EventUpgrade;
    }

    protected override void Start()
    {
        // Listens before joining, because a join that reports back during the call would otherwise
        // go unheard and Loader would never run.
        Network.Current.JoinedRoom.Listen(this, () => Run(Loader()));
        Network.Current.JoinOfflineRoom(RoomName, LobbyName);
    }

    private static Widget LoaderScreen()
    {
        var (outer, inner) = (Ui.Icon("spinner", 176, Theme.Steel), Ui.Icon("settings", 88, Theme.Amber));
        var logo = new Widget(outer, inner).Tall(176);
        var screen = new Widget(Ui.Column(logo, Ui.Title("Bunker.Loading").Centered()).Spaced(32).Centered())
        {
            Background = new(Theme.Charcoal) { Bottom = Color.Hex(0x2A2018) },
            CatchesPointer = true,
        };
        // The two wheels turn at the same speed in opposite directions.
        screen.Run(ShelterUi.Turn(outer, -LogoSpeed));
        screen.Run(ShelterUi.Turn(inner, LogoSpeed));
        return screen;
    }

    private IEnumerator<Wait> Loader()
    {
        // Holds the screen for at least two seconds of real time, however fast the rest is.
        double end = Clock.RealNow + LoaderSeconds;
        yield return Wait.Until(() => Clock.RealNow >= end);
        var player = Network.Current.Instantiate(CharacterTemplate.Avatar, MapData.Standing(scenery.Plan.Map.Spawn[0]))!;
        yield return Wait.Frame;
        InitModulesOnStart();
        Camera.Main?.PreloadWorld();
        // Keeps the screen up until the display has finished rasterising, so the unfinished world
        // stays behind it.
        yield return Wait.Until(() => !World.Display.IsRasterising);

        loader!.Destroy();
        // Open and RestorePlayerAndButton use this without a null check, so it has to be set
        // before a module can be pressed.
        PlayerController = player.Get<CharacterController>()!;
        PlayerController.InputActive = true;
    }

    // After the avatar, so that the signs are placed after its camera has moved.
    private void InitModulesOnStart()
    {
        // One canvas carries the signs of all the modules.
        var signs = new Canvas(CanvasOrder.OnMap);
        foreach (var module in World.Assets.All<Module>())
        {
            scenery.Block(ObstacleOf(module));
            var node = new Node(module.ObjectName, Node) { LocalPosition = module.At };
            Modules.Add(node.Add(new ClickController(module, signs, Open)));
        }
    }

    private void Open(Module module)
    {
        SoundManager.PlaySound(Sounds.TradeClick);
        PlayerController!.InputActive = false;
        PanelUI.Open(module);
    }

    /// <summary>
    /// Runs on Closed only. The panel reopens itself after an upgrade without raising that event,
    /// so the controls stay off meanwhile.
    /// </summary>
    private void RestorePlayerAndButton() => PlayerController!.InputActive = true;

    private void EventUpgrade(Module module)
    {
        Log.Info(nameof(EventUpgrade));
        // Single throws unless exactly one view belongs to the module, so InitModulesOnStart must
        // add one view per module.
        Modules.Single(view => view.Module == module).ShowLevel();
        if (module.AssetName == LobbyInventory.StorageModule) Require<LobbyInventory>().UpgradeStorage();
    }
}
