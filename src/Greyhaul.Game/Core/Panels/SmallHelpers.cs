namespace Greyhaul.Game.Core;

/// <summary>Recolours two images on request.</summary>
public sealed class ChangeColorImage(Image image_1, Color color_1, Image image_2, Color color_2) : Component
{
    public void ChangeColor() => (image_1.Color, image_2.Color) = (color_1, color_2);
}

/// <summary>Keeps one node on another.</summary>
public sealed class ClonePosition(Node inventoryBackground, Node inventory) : Component
{
    protected override void Update() => inventory.Position = inventoryBackground.Position;
}

/// <summary>Notes on a set of sprites and their margins; it does nothing in the game.</summary>
public sealed class AutoGenerateSprites : Component
{
    public Sprite[] sprites = [];
    public Node[] objects = [];
    public int count;
    public float left, right, up, down;
    public string name = "";
}
