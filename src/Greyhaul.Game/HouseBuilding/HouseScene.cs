/*
 * Assembles the building scene and then steers its camera. Build creates one SolidView and shares
 * it between the building system, which casts pointer rays through it, the canvas that shows it,
 * and this component, which moves it in Update. The ground, the grid lines and an unseen pointer
 * plane sit on separate layers, so each ray meets only what it asks for. Events from the system
 * move the level's plane and lines and toggle the demolishing label.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.HouseBuilding;

/// <summary>The building site: ground, the grid of the selected level, the panels, and a camera to pan, orbit and zoom.</summary>
public sealed class HouseScene(SolidView view) : Component
{
    private const float Side = HouseBuildingSystem.Side, PanSpeed = 0.8f, OrbitSpeed = 90, OrbitPerPixel = 0.25f,
        ZoomPerNotch = 0.9f;

    private Vector2 lastPointer;

    public static void Build()
    {
        var view = new SolidView { Focus = new(Side / 2, 1, Side / 2), Yaw = 30, Distance = 26 };
        new Node().Add(new Camera { Background = Color.Hex(0x1B2530) });
        var root = new Node(nameof(HouseScene));
        var system = root.Add(new HouseBuildingSystem(view));
        root.Add(new HouseBuildingGhost(system));
        root.Add(new HouseBuildingEdgeGhost(system));
        root.Add(new HouseBuildingLooseObjectGhost(system));
        root.Add(new HouseScene(view));

        // On the Built layer, so loose objects can be set down on bare ground as well as on what
        // is built.
        Flat(Color.Hex(0x414D40), top: -0.1f, HouseLayers.Built, new Rect(0, 0, Side, Side).Grow(1));
        // Side + 1 lines each way, 51 for 50 cells, each shifted by half its width to centre it on
        // the cell border.
        var lines = Enumerable.Range(0, HouseBuildingSystem.Side + 1)
            .SelectMany(at => (Rect[])[new(at - 0.012f, 0, 0.024f, Side), new(0, at - 0.012f, Side, 0.024f)]);
        Solid[] level =
        [
            Flat(Theme.Bone.Fade(0.2f), top: -0.03f, HouseLayers.Ghost, [.. lines]),
            Flat(Color.Clear, top: 0, HouseLayers.Pointer, new Rect(0, 0, Side, Side)),
        ];
        // The lines and the pointer plane must rise together, since GetMouseWorldPosition reads
        // its point from the plane; level 1 puts both at height 2.5.
        system.OnActiveGridLevelChanged += () =>
            Array.ForEach(level, solid => solid.Place = system.selectedGrid.GetWorldPosition(default));

        var demolishing = Ui.Text("House.Demolishing").Tinted(Theme.Bad).With(label => label.Active = false);
        system.OnSelectedChanged += () => demolishing.Active = system.isDemolishActive;
        _ = new Canvas(CanvasOrder.Scene, view,
            Ui.Panel(new GridLevelUI(system), demolishing, Ui.Divider(), Ui.Paragraph("House.Keys").AsCaption())
                .Wide(400).At(Anchor.TopLeft, 24, 24),
            new SelectPlaceObjectsUI(system).At(Anchor.Bottom, 0, 24));
    }

    protected override void Update()
    {
        var input = World.Input;
        var dragged = input.IsHeld(Key.MouseMiddle) ? (input.Pointer - lastPointer) * OrbitPerPixel : Vector2.Zero;
        // Stored on every frame, dragging or not, so that a new drag does not start with a jump.
        lastPointer = input.Pointer;
        view.Yaw += Axis(Key.Q, Key.E) * OrbitSpeed * Clock.Delta - dragged.X;
        view.Pitch = Math.Clamp(view.Pitch - dragged.Y, 10, 85);
        // Each notch multiplies the distance by 0.9, so two notches from 26 give about 21; turning
        // the other way divides.
        view.Distance = Math.Clamp(view.Distance * MathF.Pow(ZoomPerNotch, input.Wheel), 6, 90);

        var pan = new Vector3(Axis(Key.A, Key.D) + Axis(Key.Left, Key.Right), 0, Axis(Key.W, Key.S) + Axis(Key.Up, Key.Down));
        // Turns the pan by the camera's yaw, so the keys follow the view and not the world's axes.
        pan = Vector3.Transform(pan, Matrix4x4.CreateRotationY(float.DegreesToRadians(view.Yaw)));
        // Speed grows with distance: at 26 it is 26 * 0.8 = 20.8 units a second. The clamp keeps
        // the focus over the site.
        view.Focus = Vector3.Clamp(view.Focus + pan * (view.Distance * PanSpeed * Clock.Delta), Vector3.Zero, new(Side));

        // Opposite keys held together cancel out to 0.
        float Axis(Key less, Key more) => (input.IsHeld(more) ? 1 : 0) - (input.IsHeld(less) ? 1 : 0);
    }

    /// <summary>
    /// Makes slabs 0.005 thick whose upper face lies at top; a Rect's Y becomes the world's Z.
    /// </summary>
    private static Solid Flat(Color color, float top, int layer, params Rect[] areas) =>
        new(new()
        {
            Blocks = [.. areas.Select(
            area => new Block(new(area.Min.X, top - 0.005f, area.Min.Y), new(area.Max.X, top, area.Max.Y), color))]
        })
        {
            Layer = layer,
            CastsShadow = false,
        };
}
