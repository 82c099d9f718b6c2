namespace Greyhaul.Game.Raid;

/// <summary>The slowly pulsing pool of light that tells a ground item from the litter around it.</summary>
internal sealed class LootGlow : Renderer
{
    private const float Margin = 0.5f, PulsesPerSecond = 0.5f, LeastAlpha = 0.65f;

    private static readonly Rect Smallest = Rect.Around(Vector2.Zero, new(1.7f));

    private readonly Sprite pool = World.Current.Assets.Sprite("Raid/loot_glow");

    public LootGlow(Rect item) =>
        (LocalBounds, SortingLayer, Order) = (item.Grow(Margin).Union(Smallest), SortingLayer.Shadows, 2);

    public override Rect LocalBounds { get; }

    protected override void Draw(DrawList list)
    {
        float pulse = (1 + (float)Math.Sin(Clock.Now * PulsesPerSecond * Math.Tau + Id)) / 2;
        list.Sprite(pool, LocalBounds, Color.White.Fade(float.Lerp(LeastAlpha, 1, pulse)));
    }
}
