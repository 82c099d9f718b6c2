using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

public sealed class HudTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_looter_shot_with_a_container_open_is_shown_where_the_shots_come_from()
    {
        var (ada, bo) = game.StartRaid(players: 2) is var players ? (players[0], players[1]) : default;
        var box = ada.World.All<LutBox>().Where(box => !box.IsDeadBody && ada.StandsAt(box).Any(ada.CanWalkTo))
            .MinBy(box => box.DistanceTo(ada.Avatar.Feet))!;
        ada.Use(box);
        Assert.True(ada.Inventory.IsShown && ada.Looting.IsShown);

        // Bo comes from wherever the line to Ada is clear.
        var feet = ada.Avatar.Feet;
        var from = Enumerable.Range(0, 16).Select(i => feet + 4 * new Vector2(MathF.Cos(i * MathF.Tau / 16), MathF.Sin(i * MathF.Tau / 16)))
            .First(point => ada.Room.Scenery.Navigation.IsClear(feet, point));
        bo.PutAt(from);
        var target = ada.Avatar.Node.Position;
        bo.ShootAt(() => target, until: () => ada.Ask(() => ada.Avatar.characterUI!.HitMarker.Directions.Any()), seconds: 10);

        var way = bo.Avatar.Node.Position - ada.Avatar.Node.Position;
        var marker = ada.Ask(() => ada.Avatar.characterUI!.HitMarker);
        float expected = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;
        var shown = ada.Ask(() => marker.Directions.ToList());
        Assert.All(shown, degrees => Assert.InRange(MathF.Abs(Angles.Delta(degrees, expected)), 0, 15));
        Assert.NotEmpty(shown);
        Assert.True(ada.Inventory.IsShown, "the hit closed nothing");
        bo.AimAt(bo.Avatar.Node.Position + way).Pass(0.5f);
        Assert.True(ada.Pass(HitMarker.ShownSeconds + 0.1f).Ask(() => !marker.Directions.Any()));
    }
}
