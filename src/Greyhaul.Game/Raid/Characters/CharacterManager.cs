using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

/// <summary>The raid state of one character: the own avatar, another player's, or a bot. Its owner decides for it.</summary>
public sealed partial class CharacterManager : NetComponent, IStreamed, IOwnAvatar
{
    /// <summary>Anything slower than this stands still.</summary>
    private const float LeastWalkingSpeed = 0.2f;

    private Rigidbody body = null!;
    private NetTransform netTransform = null!;
    private SmoothMotion smoothing = null!;
    private Vector2 lastpos;

    internal CharacterManager(bool isBot, Node axis) => (IsBot, AxisDirection) = (isBot, axis);

    /// <summary>This client's own avatar, if the scene has one.</summary>
    public static CharacterManager? Own => LobbyInventory.instance?.MyCharacterManager as CharacterManager;

    public string NickName { get; set; } = "";

    /// <summary>A bot's side: <see cref="DeadInfo.Thugs"/>, <see cref="DeadInfo.Military"/> or empty.</summary>
    public string Fraction { get; set; } = "";

    public int RankIndex { get; private set; }
    public bool IsBot { get; }
    public bool IsOwnAvatar => View.IsMine && !IsBot;
    public SettingCardImprovements Setting { get; } = SettingCardImprovements.Stored;
    public AnimationController AnimControll { get; private set; } = null!;

    /// <summary>The pivot whose local rotation is the aim. It reaches the other clients by itself.</summary>
    public Node AxisDirection { get; }

    /// <summary>A player's controls; none on a bot.</summary>
    public CharacterController? characterControll => field ??= IsBot ? null : Node.Get<CharacterController>();

    /// <summary>The HUD; only the own avatar has one.</summary>
    public CharacterUI? characterUI => characterControll?.CharacterUI;

    public CharacterRoom? roomMager => World.Find<CharacterRoom>();

    /// <summary>It has left the raid, by an exit or by death.</summary>
    public bool isOutput { get; set; }

    /// <summary>In units a second, on every client.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsWalking => IsInPlay && Velocity.Length() > LeastWalkingSpeed;

    /// <summary>Neither dead nor gone.</summary>
    public bool IsInPlay => !IsDead && !isOutput;

    /// <summary>The raid has begun, so bleeding, thirst and hunger count. Nobody is worn down while still arriving.</summary>
    private bool HasBegun => DataGame.IsGameScene() && roomMager?.IsStart != false;

    /// <summary>The ids of the items that no longer count as found.</summary>
    public ICollection<string> HashTakeLoots { get; } = new HashSet<string>();

    private LobbyInventory lobbyInventory => field ??= LobbyInventory.Create();
    private static SkillsManager Skills => SkillsManager.Instance;

    /// <summary>A skill's factor for this character: the player's own on their avatar, and none on a bot or a copy.</summary>
    internal float SkillFactor(string key) => IsOwnAvatar ? Skills.GetMultiplaySkillBonus(key) : 1;

    /// <summary>Trains the player's skills through their own avatar alone: a bot's wounds train nobody.</summary>
    private void Train(string key)
    {
        if (IsOwnAvatar) Skills.UpSkills(key);
    }

    void IStreamed.Stream(NetStream stream)
    {
        isForceReload = stream.Sync(isForceReload);
        isChangeGun = stream.Sync(isChangeGun);
        NickName = stream.Sync(NickName);
        // Another player goes by the name that the server gave their seat, whatever their client says.
        if (!View.IsMine && !IsBot && View.Owner is { NickName: not "" } owner) NickName = owner.NickName;
        RankIndex = stream.Sync(RankIndex);
        gunChoice.WantsPistol = stream.Sync(gunChoice.WantsPistol);
    }

    protected override void Awake()
    {
        (body, netTransform, smoothing) = (Node.Get<Rigidbody>()!, Node.Get<NetTransform>()!, Node.Get<SmoothMotion>()!);
        lastpos = Node.Position;
        AnimControll = Node.Add(new AnimationController(this));
        View.Observe(this);
        View.On(CharacterCalls.SetPackCharacter, ReceivePackCharacter);
        View.On(CharacterCalls.SetPos, SetPos);
        View.On(CharacterCalls.DeadAsync, Dead);
        View.On(CharacterCalls.HideCharacter, HideCharacter);
        View.On(CharacterCalls.AddCountKills, AddCountKills);
        View.On(CharacterCalls.AddDamageCaused, AddDamageCaused);
        View.On(CharacterCalls.StartUseLoot, StartUseLoot);
        View.On(CharacterCalls.ReloadRPC, ReloadRPC);
        View.On(CharacterCalls.CreateBullet, (muzzle, angle) => ReceiveShot(new(muzzle, angle)));
        View.On(CharacterCalls.GunshotNetplay, () => ReceiveShot(null));
        View.On(Interactable.DestroyObjectCall, DestroyObject);
    }

    protected override void Start()
    {
        if (!IsOwnAvatar) return;
        (NickName, RankIndex) = (Network.NickName, Prefs.GetInt(RankSystem.PreferenceKey));
        lobbyInventory.MyCharacterManager = this;
        if (DataGame.IsGameScene()) TakeOverBody();
        SeedTakenLoot();
        StartInteraction();
        Wear(lobbyInventory.ActivePackCharacter);
        SetValueHealth();
        lobbyInventory.ShownChanged.Listen(this, _ => OnInventoryShownOrHidden());
        if (!DataGame.IsGameScene()) return;

        Database.instance.ChangeValue(TypeValues.GAMES, 1);
        WatchForFlight();
        Run(DrainSupplies());
    }

    // Asked at every step, since a bot changes hands when the master leaves.
    protected override void FixedUpdate()
    {
        body.IsKinematic = !View.IsMine;
        smoothing.Enabled = View.IsMine;
        Velocity = View.IsMine ? (Node.Position - lastpos) / Clock.FixedDelta : netTransform.Velocity;
        lastpos = Node.Position;
    }

    protected override void Update()
    {
        if (IsOwnAvatar) UpdateInteraction();
        if (!IsInPlay) return;
        ForcedReload(null);
        StartСhangeGun();
        ReplayShot();
        if (IsOwnAvatar && IsBleeding && HasBegun) StartBleeding();
    }

    // In a raid the avatar drives the body, from the stored whole numbers on; the window takes it back when the next scene
    // starts its recovery.
    private void TakeOverBody()
    {
        Body.TakeOver(this);
        WhenDestroyed(() => Body.HandBack(this));
        Body.DropSupplyFractions();
    }

    // Whatever came in from the stash was never found here: moving it, or dropping it and taking it again, earns nothing.
    // Nor does what is packed in it, such as the things in a rig that waits in the backpack to be put on.
    private void SeedTakenLoot()
    {
        // What is worn shows its contents in the carried grids.
        var packed = LobbyInventory.ItemsIn(lobbyInventory.CarriedGrids).SelectMany(item => LobbyInventory.PackedIn(item.CurrentLoot));
        foreach (var item in LobbyInventory.ItemsIn(lobbyInventory.OwnGrids).Select(item => item.CurrentLoot).Concat(packed))
            HashTakeLoots.Add(Loot.GetHashCodeLoot(item) ?? "");
    }

    private void SetPos(int index_spawn)
    {
        if (roomMager is not { } room || room.SpawnPoint(index_spawn) is not { } point)
        {
            Drop(CharacterCalls.SetPos, "there is no such spawn point");
            return;
        }
        lastpos = Node.Position = point;
        characterControll?.InputActive = IsInPlay;
        room.OnPlaced(this);
    }

    private void Drop(CallDeclaration call, string why) => Log.Warning($"\"{call.Name}\" was dropped: {why}.");
}
