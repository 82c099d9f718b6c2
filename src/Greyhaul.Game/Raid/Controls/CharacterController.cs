using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

/// <summary>The player's hand on an avatar. On another player's copy it only turns and walks the figure.</summary>
public sealed partial class CharacterController(CharacterManager characterManager) : NetComponent
{
    public const float SpeedWalk = 4.6f, SpeedRotate = 32;

    private const float LeastPush = 0.5f, PacePerSpeed = 0.2f;

    /// <summary>The share of a recoil's kick that the aim makes up in a second.</summary>
    private const float KickRecovery = 9;

    /// <summary>The angle that the player asks for.</summary>
    private float angleRotateJoystick;

    private float kick;

    public TypeContoll CurrentTypeControll { get; private set; }

    /// <summary>The controls act. It is off until the avatar is placed, and while a panel has the player's hands.</summary>
    public bool InputActive { get; set; }

    /// <summary>The HUD, on the own avatar.</summary>
    public CharacterUI? CharacterUI { get; private set; }

    /// <summary>The camera, on the own avatar.</summary>
    public CharacterCamera? cameraCharacter { get; private set; }

    /// <summary>The angle of the aim, from 0 to 360.</summary>
    public float AngleDir => Angles.Wrap(characterManager.AxisDirection.LocalRotation);

    /// <summary>Units a second at a full push, with all that slows the avatar.</summary>
    public float Speed
    {
        get
        {
            float speed = SpeedWalk * Inventory.AbilityBove();
            if (characterManager.HealthLegs == 0) speed *= 1 - characterManager.Setting.DebuffBeatenLegs / 100;
            if (characterManager.FractureLegs) speed *= 1 - characterManager.Setting.DebuffBrokenLegs / 100;
            return speed * Hindrance(characterManager.Armour?.DebuffSpeedMove, SkillKeys.MobilityArmour)
                * Hindrance(characterManager.Helmet?.DebuffSpeedMove, SkillKeys.MobilityHelmet);
        }
    }

    // While the link fails nothing done here would reach the others, who see the avatar stand still; so it does.
    private bool IsSteerable => InputActive && characterManager.IsInPlay && !Network.IsLinkFailing;
    private AnimationController AnimController => characterManager.AnimControll;

    // First asked in the step, once the own character has started and so made the window, which outlives the avatar.
    private LobbyInventory Inventory => field ??= Require<LobbyInventory>();

    /// <summary>Whether an angle lies less than <paramref name="radius"/> degrees from a direction.</summary>
    public static bool CheckBetweenTwoAngle(float angle, float dir, float radius) => MathF.Abs(Angles.Delta(dir, angle)) < radius;

    /// <summary>Sets the control mode; a number that names none changes nothing.</summary>
    public void ChandgeTypeController(int value)
    {
        if (value is >= 0 and < (int)TypeContoll.NULL) CurrentTypeControll = (TypeContoll)value;
        CharacterUI?.ButtonFire.Active = CurrentTypeControll == TypeContoll.Second;
    }

    public void ChandgeFieldView(float value) => cameraCharacter?.SetFieldView(value);

    /// <summary>Kicks the aim by some degrees. It comes back by itself, since a pointer stays where it is.</summary>
    public void OffsetDirection(float angle) => kick += angle;

    protected override void Awake()
    {
        AnimController.SpeedRotate = SpeedRotate;
        if (!View.IsMine) return;
        cameraCharacter = new Node("CameraCharacter", Node).Add(new CharacterCamera(characterManager));
        CharacterUI = Node.AddChild(new Canvas(CanvasOrder.Scene)).AddChild(new CharacterUI(characterManager, this));
        CharacterUI.RotateJoystick.Released += EndDragRotate;
        World.Audio.Listener = Node;
        ChandgeTypeController(ControlSettings.TypeControl);
        ChandgeFieldView(ControlSettings.FieldView);
    }

    protected override void Start()
    {
        if (!View.IsMine) return;
        foreach (var sensor in World.All<SensorWall>()) sensor.transCharacter = Node;
    }

    protected override void FixedUpdate()
    {
        if (CharacterUI is not { } hud) return;
        float rate = SpeedRotate * Hindrance(characterManager.Armour?.DebuffSpeedRotate, SkillKeys.RotateArmour)
            * Hindrance(characterManager.Helmet?.DebuffSpeedRotate, SkillKeys.RotateHelmet);
        characterManager.AxisDirection.LocalRotation = Angles.Lerp(AngleDir, angleRotateJoystick + kick, rate * Clock.FixedDelta);
        kick *= 1 - KickRecovery * Clock.FixedDelta;

        // The tolerance lets a push of exactly the least length count.
        var push = hud.MovingJoystick.Direction;
        if (!IsSteerable || push.Length() <= LeastPush - 1e-4f) return;
        if (characterManager.roomMager?.Ground is { } ground)
            push = Steering.Around(ground, characterManager.Feet, CharacterTemplate.FeetRadius, push);
        Node.Position += push * (Speed * Clock.FixedDelta);
    }

    protected override void Update()
    {
        if (!characterManager.IsInPlay) return;
        if (CharacterUI is { } hud)
        {
            ReadDesktopInput(hud);
            if (IsSteerable) PullTrigger(hud);
        }
        AnimController.SetDirection(AngleDir);
        AnimController.Walk(AnimController.Direction, PacePerSpeed);
    }

    /// <summary>The factor that worn gear leaves of a speed. A skill lessens the penalty.</summary>
    private static float Hindrance(int? percent, string skill) =>
        percent is null or 0 ? 1 : 1 - percent.Value / 100f * SkillsManager.Instance.GetMultiplaySkillBonus(skill);
}
