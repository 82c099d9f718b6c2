namespace Greyhaul.Game.Raid;

// Keys and the pointer, which feed the same two sticks that can be dragged on the screen.
public sealed partial class CharacterController
{
    /// <summary>How far the aim stick springs back when it is let go: far enough to stop firing.</summary>
    private const float SpringBack = 0.8f;

    /// <summary>How far the pointer pushes the aim stick. It only points; it must never push far enough to fire.</summary>
    private const float PointerPush = 0.6f;

    /// <summary>On top of the gun's holder a pointer has no direction worth following.</summary>
    private const float NearestPointer = 0.25f;

    private bool isTriggerHeld, isPointerAiming;
    private Vector2 lastPointer;

    private void ReadDesktopInput(CharacterUI hud)
    {
        var input = World.Input;
        bool isFree = IsSteerable && !hud.IsCovered;
        if (!hud.MovingJoystick.IsPressed) hud.MovingJoystick.Push(isFree ? KeyDirection(input) : Vector2.Zero);

        // A press belongs to what it began on: one on a panel never shoots, and one on the map goes on over the HUD.
        if (input.WasPressed(Key.MouseLeft)) isTriggerHeld = !World.Screen.IsPointerOverUi;
        isTriggerHeld &= isFree && input.IsHeld(Key.MouseLeft);
        if (isTriggerHeld && input.WasPressed(Key.MouseLeft)) ClickIfEmpty();

        // After the stick was used, its aim holds until the pointer is back on the map.
        bool isOnMap = !World.Screen.IsPointerOverUi;
        isPointerAiming = !hud.RotateJoystick.IsPressed && (isPointerAiming || (isOnMap && input.Pointer != lastPointer));
        lastPointer = input.Pointer;
        World.Display.ShowsCrosshair = isFree && (isOnMap || isTriggerHeld);
        if (!isFree) return;
        if (hud.RotateJoystick.IsPressed) AimByStick(hud.RotateJoystick);
        else if (isPointerAiming) AimByPointer(hud.RotateJoystick);
    }

    protected override void OnDestroy()
    {
        if (CharacterUI is not null) World.Display.ShowsCrosshair = false;
    }

    private static Vector2 KeyDirection(Input input)
    {
        var way = new Vector2(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down));
        return way.Normalized();

        int Held(Key letter, Key arrow) => input.IsHeld(letter) || input.IsHeld(arrow) ? 1 : 0;
    }

    private void AimByStick(Joystick stick)
    {
        if (stick.Direction == Vector2.Zero) return;
        RotateCharacter(stick.Direction);
        cameraCharacter!.Lead = stick.Direction.Normalized();
    }

    // The camera leads by the pointer's place in the window. Led by the aim, it would move the map under the pointer,
    // and so the aim again.
    private void AimByPointer(Joystick stick)
    {
        var (pointer, half) = (World.Input.Pointer, World.Display.Size / 2);
        var fromCentre = (pointer - half) / half.X;
        cameraCharacter!.Lead = fromCentre.Length() > 1 ? fromCentre.Normalized() : fromCentre;

        var way = cameraCharacter.ActiveCamera.ScreenToWorld(pointer) - AnimController.Holder;
        if (way.Length() < NearestPointer) return;
        stick.Push(way.Normalized() * PointerPush);
        RotateCharacter(way);
    }

    private void RotateCharacter(Vector2 direction)
    {
        if (!AnimController.IsChangeGun) angleRotateJoystick = Angles.GetAngleFromVectorFloat(direction);
    }

    private void EndDragRotate()
    {
        var stick = CharacterUI!.RotateJoystick;
        stick.Push(stick.Direction - stick.Direction.Normalized() * SpringBack);
    }
}
