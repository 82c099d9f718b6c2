namespace Greyhaul.Game.Core;

/// <summary>Notes on a set of sprites and their margins; it does nothing in the game.</summary>
public sealed class AutoGenerateSprites : Component
{
    public Sprite[] sprites = [];
    public Node[] objects = [];
    public int count;
    public float left, right, up, down;
    public string name = "";
}
