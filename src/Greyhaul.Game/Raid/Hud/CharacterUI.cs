/*
 * Builds the HUD's widgets and joins them to the avatar's manager and controller. Values come in
 * through the Update, Set and Show methods, and presses go out through the buttons' events. The
 * nested Keys component runs in every frame: it shows or hides the controls, then turns key
 * presses into the same HudButton.Press that a click causes. The pause panel and the hit marker
 * lie on canvases of their own under the avatar's node, so hiding the controls leaves them alone.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The own avatar's HUD. It holds no rules: it shows what it is told, and passes presses on.</summary>
public sealed partial class CharacterUI : Widget
{
    private const float EdgeGap = 32;

    private readonly CharacterManager characterManager;
    private readonly Widget controls;
    private readonly HudButton[] keyed;
    private readonly HudButton buttonPause, buttonExits;
    private readonly VitalsPanel vitals = new();

    internal CharacterUI(CharacterManager character, CharacterController controller)
    {
        characterManager = character;
        // Made before buttonPause, because the delegate for SettingInGame.Open binds the object at
        // once and can't be made from null.
        SettingInGame = new(character, controller);
        buttonPause = new("pause", Key.Escape, SettingInGame.Open);
        ButtonReload = new("reload", Key.R, character.ForcedReloadButton);
        // While the button is not interactable, Press raises Refused in place of Pressed, so the R
        // key still gets an answer.
        ButtonReload.Refused += character.SayWhyNoReload;
        ButtonСhangeGun = new("swap", Key.Q, character.ButtonChangeGun);
        ButtonFire = new(controller);
        Medical = new(character);
        var buttonInventory = new HudButton("inventory", Key.Tab, () => Require<LobbyInventory>().Open());
        buttonExits = new("map", Key.M, () => World.Find<GameTimeController>()?.ShowOutInfo());
        // Keys goes through these in this order. Medical must exist by now, since its buttons are
        // copied in. The pause button is left out because it answers to WasCancelIgnored instead.
        keyed = [ButtonInteracting, ButtonReload, ButtonСhangeGun, buttonInventory, buttonExits, .. Medical.Buttons];

        ButtonInteracting.Style = HudButton.Look with { Normal = HudButton.Plate with { Border = Theme.Amber, BorderWidth = 2 } };
        MovingJoystick.AddChild(HudButton.KeyCap("W A S D"));
        // What Keys fades as one. The timer, the exit countdown and the link sign are added to the
        // HUD itself, outside this widget, so an open inventory doesn't fade them.
        controls = AddChild(new Widget(
            vitals.At(Anchor.TopLeft),
            Ui.Row(buttonExits, buttonInventory, buttonPause).At(Anchor.TopRight),
            MovingJoystick.At(Anchor.BottomLeft),
            Medical.At(Anchor.BottomLeft, 192),
            ButtonInteracting.Hidden().At(Anchor.Bottom, 0, 176),
            Ui.Row(ButtonСhangeGun.At(Anchor.Bottom), ButtonReload.At(Anchor.Bottom), GunPlate()).At(Anchor.BottomRight, 192),
            RotateJoystick.At(Anchor.BottomRight),
            ButtonFire.At(Anchor.BottomRight, 28, 184)).Pad(EdgeGap));
        AddChild(UseTimer().At(Anchor.Bottom, 0, EdgeGap));
        AddChild(ExitCountdown().At(Anchor.Top, 0, 200));
        AddChild(new LinkSign().At(Anchor.Top, 0, 300));
        character.Node.AddChild(new Canvas(CanvasOrder.PanelScene, SettingInGame));
        HitMarker = new(character);
        character.Node.AddChild(new Canvas(CanvasOrder.Inventory + 1, HitMarker));
        Add(new Keys(this));
    }

    public Joystick MovingJoystick { get; } = new FixedJoystick(Ui.Icon("legs", 28).At(Anchor.Center)) { handleRange = 0.6f };

    /// <summary>
    /// Keeps its last direction when let go, because LetGo then skips the push to zero; Released is
    /// raised all the same. A full push puts the handle 0.6 of the radius of 76 from the centre,
    /// which is 45.6 units.
    /// </summary>
    public Joystick RotateJoystick { get; } =
        new FixedJoystick(Ui.Icon("crosshair", 32).At(Anchor.Center)) { handleRange = 0.6f, isReturnCenter = false };

    /// <summary>Hidden until something is in reach; listen to its <see cref="HudButton.Pressed"/>.</summary>
    public HudButton ButtonInteracting { get; } = new("hand", Key.F);

    public HudButton ButtonReload { get; }
    public HudButton ButtonСhangeGun { get; }
    public UIButtonFire ButtonFire { get; }
    public MedicalPanel Medical { get; }

    /// <summary>Where the last hits came from; drawn over the inventory and the looting windows too.</summary>
    public HitMarker HitMarker { get; }

    /// <summary>The pause panel.</summary>
    public SettingInGame SettingInGame { get; }

    /// <summary>A window, a dialog or a text field has the keys and the pointer.</summary>
    public bool IsCovered => World.Screen.Focus is not null || IsInventoryShown
        || World.Screen.HitTest(World.Display.Size / 2)?.GetInParents<Canvas>()?.Order >= CanvasOrder.Scene;

    /// <summary>
    /// False as well while there is no inventory instance, since the pattern doesn't match null.
    /// </summary>
    private static bool IsInventoryShown => LobbyInventory.instance is { IsShown: true };

    /// <summary>Each argument is a part's share of its full health.</summary>
    public void UpdateLabelHealtInGame(float head, float body, float legs) => vitals.ShowHealth([head, body, legs]);

    public void UpdateInfoDebuff() => vitals.ShowDebuffs(characterManager);

    /// <summary>Shows the body's health and wounds now, and again whenever they change.</summary>
    public void Watch(BodyState body)
    {
        ShowBody(body);
        body.Changed.Listen(this, () => ShowBody(body));
    }

    private void ShowBody(BodyState body)
    {
        UpdateLabelHealtInGame(ShareOf(BodyPart.HEAD), ShareOf(BodyPart.BODY), ShareOf(BodyPart.LEGS));
        UpdateInfoDebuff();

        // 30 left of 40 gives 0.75.
        float ShareOf(BodyPart part) => body.ExactHealthOf(part) / body.MaximumOf(part);
    }

    public void UpdatePanelMedical() => Medical.Refresh();

    public void ShowButtonReload(bool show) => ButtonReload.SetEnabled(show);

    public void SetSpriteUseHand() => ButtonInteracting.Icon.Sprite = HandIcon;

    public void SetSpriteUseKey() => ButtonInteracting.Icon.Sprite = KeyIcon;

    // Set in every frame that something is in reach, so each is looked up once.
    private Sprite HandIcon => field ??= Ui.IconSprite("hand");
    private Sprite KeyIcon => field ??= Ui.IconSprite("key");

    private sealed class Keys(CharacterUI hud) : Component
    {
        protected override void Update()
        {
            hud.controls.Alpha = hud.characterManager.IsInPlay && !IsInventoryShown ? 1 : 0;
            // Faded controls take no keys either, and that includes the one for the pause panel.
            if (hud.controls.Alpha == 0) return;
            hud.buttonExits.Active = World.Find<GameTimeController>() is not null;
            // Goes by WasCancelIgnored alone, without the IsCovered test that the other buttons
            // pass through.
            if (World.Screen.WasCancelIgnored) hud.buttonPause.Press();
            // The key is tested first, so the hit test inside IsCovered runs only for a pressed
            // key. It is asked anew for each button, so a window that an earlier press has put up
            // can hold back a later one in the same frame.
            foreach (var button in hud.keyed)
                if (World.Input.WasPressed(button.Key) && !hud.IsCovered) button.Press();
        }
    }
}
