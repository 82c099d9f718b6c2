/*
 * Builds asset paths from kind, style and variant names and asks the current world's assets for
 * the sprite on each call, keeping none itself. Scenery pictures go through Find, so a new kind
 * needs a file under the matching folder, and a wall style needs a face, a top and a post.
 */
namespace Greyhaul.Game.Raid;

/// <summary>Where the picture of each kind of scenery lies: a kind's name is also the name of its file.</summary>
public static class SceneryArt
{
    /// <summary>The bag left where somebody died.</summary>
    public static Sprite DeadBag => World.Current.Assets.Sprite("Raid/dead_bag");

    internal static Sprite Glow => Find("glow");
    internal static Sprite ExitRing => Find("Props/exit_mark");
    internal static Sprite Footing => Find("Walls/footing");
    internal static Sprite ShadowSouth => Find("Walls/shadow_south");
    internal static Sprite ShadowEast => Find("Walls/shadow_east");

    /// <summary>
    /// Serves trim and lamps on walls as well as props on the ground.
    /// </summary>
    public static Sprite Prop(string kind) => Find($"Props/{kind}");

    internal static Sprite Ground(string kind) => Find($"Ground/{kind}");

    /// <summary>
    /// GroundPainter passes corner, edge or inner as the shape and counts variants from 1.
    /// </summary>
    internal static Sprite GroundEdge(string kind, string shape, int variant) => Find($"Ground/Edges/{kind}_{shape}_{variant}");

    internal static Sprite Floor(string kind) => Find($"Floors/{kind}");

    internal static Sprite Strip(string kind) => Find($"Strips/{kind}");

    internal static Sprite Decal(string name) => Find($"Decals/{name}");

    internal static Sprite WallFace(string style) => Find($"Walls/{style}_face");

    internal static Sprite WallTop(string style) => Find($"Walls/{style}_top");

    internal static Sprite WallPost(string style) => Find($"Walls/{style}_post");

    private static Sprite Find(string name) => World.Current.Assets.Sprite($"Scenery/{name}");
}
