using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>
/// Red arcs around the own avatar that point at whoever hit it, above every panel, so that a looter sees where the shots
/// come from without closing anything.
/// </summary>
public sealed class HitMarker : Widget
{
    public const float ShownSeconds = 2.5f;
    private const float Diameter = 340, ArcDegrees = 56, Outline = 10;

    /// <summary>
    /// A hit from this close to a direction already shown takes that arc over, so that a burst from one shooter is one
    /// bright arc, not dozens stacked where the eye sees one, each of them filled again on every frame.
    /// </summary>
    private const float SameDirectionDegrees = ArcDegrees / 4;

    private readonly CharacterManager avatar;
    private readonly Sprite ring = World.Current.Assets.Sprite("Ui/ring");
    private readonly List<(float Degrees, double Until)> hits = [];

    internal HitMarker(CharacterManager avatar)
    {
        this.avatar = avatar;
        (BlocksRaycasts, Width, Height) = (false, Diameter, Diameter);
        this.At(Anchor.BottomLeft);
        Add(new Follower(this));
    }

    /// <summary>The directions of the hits still shown, in degrees anticlockwise from the right.</summary>
    public IEnumerable<float> Directions => hits.Where(hit => hit.Until > Clock.Now).Select(hit => hit.Degrees);

    /// <summary>A hit from this point of the map; with none known, the frame alone flashes.</summary>
    public void Show(Vector2? from)
    {
        if (from is not { } source || source == avatar.Node.Position) return;
        var way = source - avatar.Node.Position;
        float degrees = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;
        // By index, since hits come many to a second and a filter would be made for each.
        for (int i = hits.Count - 1; i >= 0; i--)
            if (hits[i].Until <= Clock.Now || MathF.Abs(Angles.Delta(hits[i].Degrees, degrees)) <= SameDirectionDegrees) hits.RemoveAt(i);
        hits.Add((degrees, Clock.Now + ShownSeconds));
    }

    protected override void Draw(DrawList list)
    {
        foreach (var (degrees, until) in hits)
        {
            float alpha = Math.Clamp((float)(until - Clock.Now) / ShownSeconds, 0, 1) * 0.9f + 0.1f;
            if (until <= Clock.Now) continue;
            Sector arc = new(degrees + ArcDegrees / 2, -ArcDegrees);
            list.Sprite(ring, Rect.Grow(Outline), Theme.Charcoal.Fade(alpha * 0.8f), sector: arc);
            list.Sprite(ring, Rect, Theme.Bad.Fade(alpha), sector: arc);
        }
    }

    private void Follow()
    {
        if (Camera.Main is not { } camera || GetInParents<Canvas>() is not { } canvas) return;
        AnchoredPosition = camera.WorldToScreen(avatar.Node.Position) / canvas.ScaleFactor - new Vector2(Diameter / 2);
    }

    private sealed class Follower(HitMarker marker) : Component
    {
        protected override void LateUpdate() => marker.Follow();
    }
}
