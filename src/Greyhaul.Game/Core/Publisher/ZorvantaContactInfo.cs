namespace Greyhaul.Game.Core;

/// <summary>Makes a button open the customer-service dialog, and hides it when there is no contact to show.</summary>
public sealed class ZorvantaContactInfo(Widget button) : Component
{
    public Widget contactInformationButton => button;

    public void CSContactInformationButton() => ZorvantaSDKDemo.GetInstance().CSContactInformationButton();

    protected override void Awake() => button.Clicked += CSContactInformationButton;

    protected override void Start() => button.Active = ZorvantaSDKDemo.GetInstance().StatusButtonContact;
}
