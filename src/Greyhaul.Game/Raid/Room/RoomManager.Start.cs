using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

// The start of a raid. Its whole state is streamed, so whoever is master at any moment can carry it on.
public sealed partial class RoomManager : IStreamed
{
    private const float CountdownSeconds = 10, StreamStep = 0.1f;

    /// <summary>How long the master waits for everybody's avatar. A client that makes none must not hold the raid up.</summary>
    public const float AvatarWaitSeconds = 15;

    private readonly HashSet<CharacterManager> placed = [];
    private readonly List<CharacterManager> late = [];
    private readonly List<LutPack> LutPackSpawns = [];
    private readonly List<LutBox> lutsBox = [];

    /// <summary>The master is still waiting for avatars.</summary>
    private bool loadPlayer = true;

    /// <summary>The start countdown is running.</summary>
    private bool reportPlayer;

    private float StartTime = CountdownSeconds;
    private bool isStart;

    /// <summary>The countdown is over.</summary>
    public override bool IsStart => isStart;

    public override void OnPlaced(CharacterManager character) => placed.Add(character);

    void IStreamed.Stream(NetStream stream)
    {
        loadPlayer = stream.Sync(loadPlayer);
        reportPlayer = stream.Sync(reportPlayer);
        // Copies count down by themselves, and only ever catch up.
        StartTime = MathF.Min(StartTime, stream.Sync(StartTime, StreamStep));
    }

    /// <summary>Every client makes the map's networked objects in this order, which is how they know each other.</summary>
    private void PrepareRaid()
    {
        InfoRaid.active = null;
        View.Observe(this);
        LutPackSpawns.AddRange(Scenery.Plan.Spots.Select(spot => LutPack.Place(spot.Kind, spot.At)));
        lutsBox.AddRange(Scenery.Plan.Containers.Select(box => LutBox.Place(box.Kind, box.At)));
        foreach (var door in Map.Doors) Doors.Place(door, Scenery);
        foreach (var place in Map.MissionPlaces) QuestObjFind.Place(place);
        foreach (var (index, exit) in Map.Exits.Index()) Output.Place(exit, index);
        Run(StartRaid(new(Map), Node.Add(new GameTimeController(Map))));
    }

    private IEnumerator<Wait> StartRaid(StartPanel panel, GameTimeController clock)
    {
        // A connection that was lost while the map loaded left no notice in this scene.
        if (Network.Instantiate(CharacterTemplate.Avatar, Map.Size / 2) is null)
        {
            World.Scenes.Load(SceneNames.MenuIndex);
            yield break;
        }
        PrepareBots();

        for (double giveUpAt = Clock.Now + AvatarWaitSeconds; loadPlayer;)
        {
            yield return Wait.Seconds(StreamStep);
            if (loadPlayer && Network.IsMaster && (Avatars().Count() >= PresentPlayers() || Clock.Now >= giveUpAt))
                BeginCountdown();
        }
        for (; reportPlayer; StartTime -= Clock.Delta)
        {
            panel.ShowCountdown(StartTime);
            if (StartTime <= 0 && Network.IsMaster) EndCountdown();
            yield return Wait.Frame;
        }
        isStart = true;
        panel.Close();
        SoundManager.PlaySoundUI(Sounds.RaidStart);
        clock.ShowOutInfo();
    }

    internal IEnumerable<CharacterManager> Avatars() => World.All<CharacterManager>().Where(character => !character.IsBot);

    /// <summary>Those whose link holds; the others' avatars are waited for only as long as anybody's.</summary>
    private int PresentPlayers() => Network.Room is { } room ? room.PlayerCount - room.Away.Count : 0;

    /// <summary>An avatar that comes after the countdown has begun is put on a spawn point of its own by the master.</summary>
    /// <remarks>Asked in every frame of the raid, so it walks the characters with no query and keeps its list.</remarks>
    protected override void Update()
    {
        if (loadPlayer || !Network.IsMaster) return;
        foreach (var character in World.All<CharacterManager>())
            if (!character.IsBot && character.IsInPlay && !placed.Contains(character)) late.Add(character);
        foreach (var avatar in late) avatar.View.Call(CharacterCalls.SetPos, Target.All, World.Random.Next(Map.Spawn.Length));
        late.Clear();
    }

    /// <summary>Skips whatever an earlier master has done already.</summary>
    private void BeginCountdown()
    {
        int[] points = [.. Enumerable.Range(0, Map.Spawn.Length)];
        World.Random.Shuffle(points);
        foreach (var (avatar, point) in Avatars().Except(placed).ToList().Zip(points))
            avatar.View.Call(CharacterCalls.SetPos, Target.All, point);
        LutPackSpawns.ForEach(spot => spot.AutoSetLoot());
        lutsBox.ForEach(box => box.AutoSet());
        (loadPlayer, reportPlayer) = (false, true);
    }

    private void EndCountdown()
    {
        reportPlayer = false;
        SpawnBots();
    }
}
