namespace Greyhaul.Game.Core;

/// <summary>Shows and hides its widget. A hidden panel keeps its room, but can neither be seen nor touched.</summary>
public sealed class UIToolsCanvasGroup : Component, IMessageReceiver
{
    public Widget Widget => (Widget)Node;

    /// <summary>Acts only on a fully hidden panel.</summary>
    public void Show()
    {
        if (Widget.Alpha == 0) CustomValue(1, true, true);
    }

    /// <summary>Acts only on a fully shown panel.</summary>
    public void Hide()
    {
        if (Widget.Alpha == 1) CustomValue(0, false, false);
    }

    public void CustomValue(float alpha, bool interactable, bool blocksRaycasts) =>
        (Widget.Alpha, Widget.Interactable, Widget.BlocksRaycasts) = (alpha, interactable, blocksRaycasts);

    public void Receive(string message)
    {
        if (message == nameof(Show)) Show();
        else if (message == nameof(Hide)) Hide();
    }
}
