/*
 * Turns vertical sync off and sets 60 frames a second, once, on waking.
 */
namespace Greyhaul.Game.Core;

/// <summary>Caps the frame rate.</summary>
public sealed class FrameLOCKER : Component
{
    protected override void Awake() => (World.Display.VerticalSync, World.Display.TargetFrameRate) = (false, 60);
}
