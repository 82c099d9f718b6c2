using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Characters;

/// <summary>Players in the starting kit on an empty field that counts as a raid, with no clock, loot or exits.</summary>
public abstract class RangeTest : IDisposable
{
    protected const string Range = "Range";
    private const string Dummy = "Dummy";

    private readonly TestGame game = new();

    protected RangeTest() => Ada = Enter("Ada", Vector2.Zero, AdaHears);

    protected Player Ada { get; }

    /// <summary>What Ada's sound card is asked to play.</summary>
    protected Speaker AdaHears { get; } = new();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static CharacterManager Own(Player player) => player.Ask(() => CharacterManager.Own!);

    /// <summary>How one player's client sees a character.</summary>
    protected static CharacterManager Seen(Player by, CharacterManager character) =>
        by.Ask(() => Network.Current.FindView(character.View.ViewId)!.Node.Get<CharacterManager>()!);

    protected static int Rounds(Player player) => Own(player).ActiveGun!.Magazine!.CountBullets;

    protected static Headless PointAt(Player player, Vector2 point)
    {
        // A player keeps the pointer on the spot while the camera settles.
        for (int frame = 0; frame < 60; frame++) player.MoveTo(player.Ask(() => Camera.Main!.WorldToScreen(point)));
        return player;
    }

    /// <summary>Puts another gun into the main slot.</summary>
    protected static Gun Arm(Player player, string hash)
    {
        player.Do(player.Inventory.ItemGunTetris.ClearAll);
        return (Gun)player.Put(player.Inventory.ItemGunTetris, hash).Definition;
    }

    /// <summary>A player who fires only by hand.</summary>
    protected Player Enter(string name, Vector2 at, Speaker? ears = null)
    {
        var player = game.Join(name, machine =>
        {
            machine.Prefs.SetInt("TypeControl", (int)TypeContoll.Second);
            machine.AudioDevice = ears;
        });
        var network = player.Ask(() => Network.Current);
        player.World.Templates.Register(Dummy, node => CharacterTemplate.BuildBody(node, isBot: true));
        player.World.Scenes.Register(Range, () =>
        {
            var room = NetView.Of(new()).Node;
            room.Add(new DataGame { NamesSceneInGame = [Range] });
            room.Add<Field>();
        });
        player.World.Scenes.Load(Range);
        player.Until(() => network.IsConnectedAndReady).Step();
        player.Do(() => _ = game.Players.Count == 1 ? network.CreateRoom(Range, Range, 5) : network.JoinRoom(Range));
        player.Until(() => network.InRoom);
        player.Do(() => network.Instantiate(CharacterTemplate.Avatar, at)!.Get<CharacterController>()!.InputActive = true).Step();
        foreach (var each in game.Players) each.Do(each.Inventory.ChangePackCharacter);
        player.Pass(0.5f);
        return player;
    }

    /// <summary>A bot without a mind, which Ada owns as the master.</summary>
    protected CharacterManager AddBot(Vector2 at, string name = "Rook") => Ada.Ask(() =>
    {
        var bot = Network.Current.InstantiateRoomObject(Dummy, at)!.Get<CharacterManager>()!;
        bot.NickName = name;
        bot.Wear(new() { FIRST_GUN = (Gun)DataGame.GenerateSOByHash("G.kestrel.kestrel_30.1....")! });
        return bot;
    });

    /// <summary>Runs everybody's game but one, whose frames stand still as on a stalled machine.</summary>
    protected void Stall(Player stalled, float seconds)
    {
        for (float passed = 0; passed < seconds; passed += Headless.FrameSeconds)
        {
            game.Time.Elapsed += TimeSpan.FromSeconds(Headless.FrameSeconds);
            foreach (var player in game.Players.Where(player => player != stalled)) player.StepAlone();
        }
    }

    protected void AddWall(Vector2 at, Vector2 size) => Ada.Do(() =>
        new Node { Tag = Tags.Wall, Layer = Layers.Cover, LocalPosition = at }.Add(new BoxCollider(size) { IsTrigger = true }));

    protected PlacedObject Carried(string name) =>
        LobbyInventory.ItemsIn(Ada.Inventory.OwnGrids).First(item => item.Name == name);

    /// <summary>A room that only notes what is asked of it.</summary>
    protected sealed class Field : CharacterRoom
    {
        public List<(string Name, string Loadout, int Icon)> DeadBoxes { get; } = [];
        public bool WasAbandoned { get; private set; }

        public override Vector2? SpawnPoint(int index) => index == 0 ? new(30, 30) : null;

        public override void SpawnDeadBox(string name, PackCharacter pack, Vector2 position, int index_icon) =>
            DeadBoxes.Add((name, pack.GetPackCharacterHash(), index_icon));

        public override void SpawnLoot(Loot loot, Vector2 position) =>
            throw new InvalidOperationException($"{loot} was dropped.");

        public override void OnDied(CharacterManager character) { }

        public override void Abandon(CharacterManager avatar) => WasAbandoned = true;

        public override void StopAmbience() { }
    }
}
