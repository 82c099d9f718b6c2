namespace Greyhaul.Game.Raid;

/// <summary>
/// Turns a push of the keys that runs into something into one that goes round it: along it when the push is slanted,
/// and sideways past its end when the feet only just meet its edge. A push that meets nothing is left as it is.
/// </summary>
public static class Steering
{
    /// <summary>How far ahead of the feet a step is tried.</summary>
    private const float Probe = 0.12f;

    /// <summary>How far to the side the end of a thing may lie and still be gone round.</summary>
    private const float Reach = 0.7f;

    private const float SideStep = 0.05f, Slack = 0.02f;

    /// <param name="feet">The middle of the round foot.</param>
    /// <param name="radius">The foot's radius.</param>
    public static Vector2 Around(NavGrid ground, Vector2 feet, float radius, Vector2 push)
    {
        float strength = push.Length();
        if (strength == 0) return push;
        var way = push / strength;
        // The foot may stand a hair inside a thing that it pushes against; that is no reason to look elsewhere.
        float fit = radius - Slack;
        if (!ground.Fits(feet, fit) || ground.Fits(feet + way * Probe, fit)) return push;

        // Slanted at a face: along the face, at full speed.
        foreach (var along in (Vector2[])[new(way.X, 0), new(0, way.Y)])
            if (along.Length() > 0.1f && ground.Fits(feet + along.Normalized() * Probe, fit)) return along.Normalized() * strength;

        // Straight at an edge: sideways, to the nearer end, while the way ahead is shut.
        var side = new Vector2(-way.Y, way.X);
        for (float step = SideStep; step <= Reach; step += SideStep)
            foreach (float sign in (float[])[1, -1])
            {
                var beside = feet + side * (sign * step);
                if (ground.Fits(beside, fit) && ground.Fits(beside + way * Probe, fit) && IsClearSideways(feet, sign * side, step))
                    return side * (sign * strength);
            }
        return push;

        bool IsClearSideways(Vector2 from, Vector2 towards, float length)
        {
            for (float done = SideStep; done < length; done += SideStep)
                if (!ground.Fits(from + towards * done, fit)) return false;
            return true;
        }
    }
}
