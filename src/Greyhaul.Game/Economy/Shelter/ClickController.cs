using Greyhaul.Game.Core;

namespace Greyhaul.Game.Economy;

/// <summary>
/// Shows a module at its level and lets it be pressed. What is pressed is a widget that follows the picture,
/// since a press on the map itself would fire the gun.
/// </summary>
public sealed class ClickController(Module module, Canvas signs, Action<Module> pressed) : Component
{
    private static readonly Rect Outline = new(-3, -1.4f, 6, 3.9f);

    private static readonly ButtonStyle Frame = new(
        default, new(Theme.Amber.Fade(0.07f), Theme.Amber, 8), new(Theme.Amber.Fade(0.16f), Theme.Amber, 8));

    private readonly SpriteRenderer picture = new();
    private readonly Stack pips = Ui.Row().Spaced(4);
    private readonly Button area = new(Frame) { Name = module.ObjectName };

    public Module Module => module;

    public void ShowLevel()
    {
        picture.Sprite = module.Visual;
        pips.Replace(ShelterUi.Pips(module.ModuleLevel, 16));
    }

    protected override void Awake()
    {
        Node.Add(picture);
        var sign = Ui.Row(Ui.Text(module.ModuleName).Font(Theme.CaptionSize).Bold(), pips).Spaced(12).Pad(new(12, 4));
        area.AddChild(sign.At(Anchor.Bottom, 0, 8)).Background = Theme.Panel;
        area.PointerDown += _ => pressed(module);
        signs.AddChild(area.At(Anchor.BottomLeft));
        ShowLevel();
    }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var size = Outline.Size * camera.PixelsPerUnit / signs.ScaleFactor;
        area.Sized(size.X, size.Y).AnchoredPosition = camera.WorldToScreen(Node.Position + Outline.Min) / signs.ScaleFactor;
    }
}
