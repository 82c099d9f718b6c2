namespace Greyhaul.Game.Raid;

/// <summary>The pictures of a wall that turns see-through when its <see cref="SensorWall"/> finds the player behind it.</summary>
public sealed class Walls : Component
{
    /// <summary>A picture of this name stays lit, and ends the group: those after it are left alone.</summary>
    public const string LampName = "Lamp";

    private const byte Opaque = 255;

    /// <summary>Whether the wall is opaque.</summary>
    public bool IsViseble { get; private set; } = true;

    public SpriteRenderer[] walls { get; init; } = [];

    /// <summary>The opacity of the see-through wall, out of 255.</summary>
    public byte Alfa { get; init; } = 128;

    public void Show()
    {
        if (!IsViseble) Tint(Opaque, lampAlpha: 1);
        IsViseble = true;
    }

    public void Hide()
    {
        if (IsViseble) Tint(Alfa, lampAlpha: Alfa == 0 ? 0 : 1);
        IsViseble = false;
    }

    private void Tint(byte alpha, float lampAlpha)
    {
        foreach (var picture in walls)
        {
            if (picture.Node.Name == LampName)
            {
                picture.Color = picture.Color with { A = lampAlpha };
                return;
            }
            picture.Color = Color.White with { A = (float)alpha / Opaque };
        }
    }
}
