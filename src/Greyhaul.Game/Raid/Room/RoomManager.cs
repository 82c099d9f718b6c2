using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>
/// The controller of a raid map or of the shelter: its ambience, and the things that the master makes for everybody.
/// Its own <see cref="RoomBots"/> make, replace and hand on the bots.
/// </summary>
public sealed partial class RoomManager : CharacterRoom
{
    private const string DeadBoxTemplate = "DeadBox", GroundItemTemplate = "LutPack";

    private static readonly NetCall<string, string, Vector2, int> SpawnDeadBoxCall = new(nameof(SpawnDeadBoxRPC), From.Anyone);
    private static readonly NetCall<string, Vector2> SpawnLootCall = new(nameof(SpawnLootRPC), From.Anyone);

    private SMSound? ambience;

    private RoomManager(Scenery scenery) => Scenery = scenery;

    public static RoomManager? Instance => World.Current.Find<RoomManager>();

    public Scenery Scenery { get; }

    public override NavGrid? Ground => Scenery.Navigation;
    public MapData Map => Scenery.Plan.Map;

    /// <summary>
    /// Builds a map's scenery and its controller. In a raid the controller then runs the start; the shelter has none.
    /// </summary>
    public static RoomManager Create(MapData map) =>
        NetView.Of(new(nameof(RoomManager))).Node.Add(new RoomManager(Scenery.Build(map)));

    public static void RegisterTemplates(Templates templates)
    {
        templates.Register(DeadBoxTemplate, LutBox.BuildDeadBox);
        templates.Register(GroundItemTemplate, LutPack.BuildDropped);
    }

    public override Vector2? SpawnPoint(int index) => (uint)index < Map.Spawn.Length ? MapData.Standing(Map.Spawn[index]) : null;

    public override void SpawnDeadBox(string name, PackCharacter pack, Vector2 position, int index_icon) =>
        View.Call(SpawnDeadBoxCall, Target.All, name, pack.GetPackCharacterHash(), position, index_icon);

    public override void SpawnLoot(Loot loot, Vector2 position) =>
        View.Call(SpawnLootCall, Target.All, Loot.GetHashSave(loot), position);

    public override void OnDied(CharacterManager character)
    {
        if (character.IsBot) RB();
        else character.Output();
    }

    public override void Abandon(CharacterManager avatar) => avatar.Leave(lossAllLoot: true);

    public override void StopAmbience() => ambience?.Stop();

    protected override void Awake()
    {
        View.On(SpawnDeadBoxCall, SpawnDeadBoxRPC);
        View.On(SpawnLootCall, SpawnLootRPC);
        SoundManager.StopMusic();
        if (Map.LocationFon is { } locationFon) ambience = SoundManager.PlaySoundLoop(locationFon.Name);
        WhenDestroyed(StopAmbience);
        if (DataGame.IsGameScene()) PrepareRaid();
    }

    private void SpawnDeadBoxRPC(string name, string loadout, Vector2 position, int index_icon) =>
        Network.InstantiateRoomObject(DeadBoxTemplate, position)?.Get<LutBox>()!.SetDeadBody(name, loadout, index_icon);

    private void SpawnLootRPC(string hash, Vector2 position) =>
        Network.InstantiateRoomObject(GroundItemTemplate, position)?.Get<LutPack>()!.SetItem(hash);
}
