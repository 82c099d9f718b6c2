namespace Greyhaul.Game.Core;

/// <summary>The three looks of a button.</summary>
public enum ButtonLook { Enabled, Dimmed, Hidden }

/// <summary>Reaches a widget's <see cref="UIToolsCanvasGroup"/>, which is added on first use.</summary>
public static class PanelVisibility
{
    extension(Widget widget)
    {
        public UIToolsCanvasGroup Group => widget.Get<UIToolsCanvasGroup>() ?? widget.Add<UIToolsCanvasGroup>();

        public void Show() => widget.Group.Show();

        public void Hide() => widget.Group.Hide();

        /// <summary>Fully shown or fully hidden, whatever it was before.</summary>
        public void SetShown(bool isShown) => widget.SetLook(isShown ? ButtonLook.Enabled : ButtonLook.Hidden);

        /// <summary>Enabled or dimmed.</summary>
        public void SetEnabled(bool isEnabled) => widget.SetLook(isEnabled ? ButtonLook.Enabled : ButtonLook.Dimmed);

        public void SetLook(ButtonLook look) => widget.Group.CustomValue(
            look switch { ButtonLook.Enabled => 1, ButtonLook.Dimmed => 0.5f, _ => 0 },
            interactable: look == ButtonLook.Enabled,
            blocksRaycasts: look != ButtonLook.Hidden);
    }

    /// <summary>Hides a widget as it is built.</summary>
    public static T Hidden<T>(this T widget) where T : Widget => widget.With(it => it.SetShown(false));
}
