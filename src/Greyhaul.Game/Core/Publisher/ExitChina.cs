namespace Greyhaul.Game.Core;

/// <summary>On Android, the back key starts the publisher's exit flow.</summary>
public sealed class ExitChina : Component
{
    protected override void Update()
    {
        if (OperatingSystem.IsAndroid() && World.Input.WasPressed(Key.Escape)) ZorvantaSDKDemo.GetInstance().Exit();
    }
}
