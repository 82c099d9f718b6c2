/*
 * Turns the plan's wall runs into pictures: a face with trim for walls from west to east, a top
 * for the others, and one post where ends meet. Positions are shifted by each picture's foot
 * offset so that walls sort by their middle line, whatever height they are drawn at. Shadows and
 * footings go to the shared flat layer, and see-through faces get a Walls group with a sensor.
 * That sensor reads the cover list, so obstacles must be blocked before AddWalls runs.
 */
namespace Greyhaul.Game.Raid;

public sealed partial class Scenery
{
    private const float ShadowWidth = 0.8f;
    private const float TrimSpacing = 2.8f;
    private const int TrimsPerLamp = 4;

    /// <summary>Sorts a post, or a thing on a wall, just in front of that wall.</summary>
    private const float InFront = -0.02f;

    private void AddWalls()
    {
        var random = new Random(Plan.Map.Seed);
        foreach (var run in Plan.Walls)
        {
            if (run.IsAcross) AddFace(run, random);
            else AddTop(run);
        }
        // Where several walls end at exactly the same point, sorting by height first lets the
        // tallest style supply the post.
        var ends = Plan.Walls.SelectMany(run => new[] { run.From, run.To }, (run, at) => (Run: run, At: at));
        foreach (var (run, at) in ends.OrderByDescending(end => end.Run.Style.Height).DistinctBy(end => end.At))
            SpriteRenderer.Create("Post", Node, SceneryArt.WallPost(run.StyleName), at: at).FootOffset = InFront;
    }

    /// <summary>A wall from south to north shows only its top; the post at its south end is its face.</summary>
    private void AddTop(WallRun run)
    {
        var area = run.Footprint;
        var corner = new Vector2(area.Min.X, run.From.Y + run.Style.Height);
        var top = SpriteRenderer.Create("Top", Node, SceneryArt.WallTop(run.StyleName), at: corner);
        // Ends half a thickness short of the north end, at the near side of an equally thick wall
        // joining there.
        top.TiledArea = new(0, 0, area.Width, run.Length - area.Width / 2);
        // Undoes the lift of the corner, so the top sorts from the wall's south end.
        top.FootOffset = -run.Style.Height;
        if (!run.Style.IsOpenwork) shadows.Band(SceneryArt.ShadowEast, new(area.Max.X, area.Min.Y, ShadowWidth, area.Height));
    }

    private void AddFace(WallRun run, Random random)
    {
        var area = run.Footprint;
        var sprite = SceneryArt.WallFace(run.StyleName);
        var face = SpriteRenderer.Create("Face", Node, sprite, at: new(run.From.X, area.Min.Y));
        face.TiledArea = new(0, 0, run.Length, sprite.Size.Y);
        face.FootOffset = area.Height / 2;
        if (!run.Style.IsOpenwork)
            shadows.Band(SceneryArt.ShadowSouth, new(area.Min.X, area.Min.Y - ShadowWidth, area.Width, ShadowWidth));

        // Lamps go last: a wall group leaves everything from its first lamp on as it is.
        SpriteRenderer[] group = [face, .. HangTrim(run, random).OrderBy(trim => trim.Node.Name == Walls.LampName)];
        if (!run.Style.IsSeeThrough) return;
        // Lies on the ground outside the group, so it stays when the face fades.
        shadows.Band(SceneryArt.Footing, area);
        AddSensor(run, face.Node.Add(new Walls { walls = group }));
    }

    private List<SpriteRenderer> HangTrim(WallRun run, Random random)
    {
        var hung = new List<SpriteRenderer>();
        // A run of 10 gets three spots, centred in equal thirds; one shorter than the spacing gets
        // none.
        int count = (int)(run.Length / TrimSpacing);
        // With two spots or more, the first lamp's place is within the run; a single spot is
        // chosen half the time.
        int firstLamp = random.Next(Math.Clamp(count, 2, TrimsPerLamp));
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(run.From.X + run.Length * (i + 0.5f) / count, run.Footprint.Min.Y);
            var spot = Rect.Around(at, new(1.2f, 1));
            // A floor one unit south of the wall means its face looks into a room.
            string[] choices = Plan.FlooredAt(at - Vector2.UnitY) is null ? run.Style.Outside : run.Style.Inside;
            // An empty list also rules out lamps, and nothing hangs where a wall from the south
            // would cut through it.
            if (choices.Length == 0 || Plan.Walls.Any(other => !other.IsAcross && other.Footprint.Overlaps(spot))) continue;
            if (random.NextSingle() < run.Style.Bareness) continue;
            bool isLamp = i % TrimsPerLamp == firstLamp && run.Style.Lamps.Length > 0;
            string kind = random.Pick(isLamp ? run.Style.Lamps : choices);
            var trim = SpriteRenderer.Create(isLamp ? Walls.LampName : kind, Node, SceneryArt.Prop(kind), at: at);
            trim.FootOffset = run.Style.Thickness / 2 + InFront;
            hung.Add(trim);
            var prop = Plan.Kit.Props[kind];
            AddGlow(prop, at - new Vector2(0, prop.GlowRadius / 3));
        }
        return hung;
    }
}
