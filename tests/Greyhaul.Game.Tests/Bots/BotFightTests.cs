/*
 * Puts bots into raids and checks whom they chase, when they fire and side-step, who runs them
 * once the master is gone, and what their wounds change. Field finds open ground, Spawn places a
 * bot there through the master's room, and TwoInAField sets up a raid for two. Tests then move
 * players or deal damage by hand and step the game so that the bot can react.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Bots;

public sealed class BotFightTests : GameTest
{
    [Fact]
    public void A_bot_overlooks_the_hidden_chases_the_seen_and_gives_up_on_the_distant()
    {
        var (ada, bo, field) = TwoInAField();
        // The wall at -2 hides Ada at -4 from the bot at 0, so it must pick Bo, though he is twice
        // as far away.
        ada.Do(() => ada.Room.Scenery.Block(new(Rect.Around(field + new Vector2(-2, 0), new(0.5f, 3)), StopsBullets: true)));
        ada.PutAt(field + new Vector2(-4, 0));
        bo.PutAt(field + new Vector2(8, 0));
        var bot = Spawn(ada, field);
        ada.Step(3);
        Assert.Equal("Bo", bot.active_player?.NickName);

        ada.PutAt(Vector2.One);
        ada.Until(() => bo.Avatar.killer == bot.View.ViewId, seconds: 5);
        // Bo stood 8 away, so the bot must have closed in to firing range, but without running
        // into him.
        Assert.InRange(Vector2.Distance(bot.Node.Position, bo.Avatar.Node.Position), 3, bot.fire_distance + 1.5f);

        bo.PutAt(new(3, 1));
        Assert.True(bot.Patrol.Enabled);

        // Remembering Bo does not make it blind to Ada.
        ada.PutAt(bot.Character.Feet + new Vector2(2, 0));
        Assert.Equal("Ada", bot.active_player?.NickName);
    }

    /// <summary>
    /// 359 and 1 are two degrees apart across zero, so the bot must fire; a plain subtraction would
    /// give 358. From 345 to 1 is 16 degrees, which is too far off.
    /// </summary>
    [Theory]
    [InlineData(359, 1, true)]
    [InlineData(1, 359, true)]
    [InlineData(1, 345, false)]
    public void A_bot_fires_once_its_gun_is_on_the_aim(float aim, float gun, bool fires)
    {
        var ada = Game.StartRaid()[0];
        var field = Field(ada);
        // The bot's aim passes one unit above the point where a player is put. Without the drop,
        // the angle at a distance of 8 would be about 7 degrees out, against a tolerance of 0.1.
        ada.PutAt(field + Angles.Direction(aim) * 8 - Vector2.UnitY);
        var bot = Spawn(ada, field, walks: false);
        ada.Step(3);
        Assert.Equal(aim, bot.angle, 0.1f);

        // No step comes between turning the gun and firing, so the bot has no frame in which to
        // correct it.
        ada.Do(() => bot.Character.AnimControll.GunObject!.Rotation = gun).Do(bot.OpenFire);
        Assert.Equal(fires, bot.Character.AnimControll.IsRecoiling);
    }

    [Fact]
    public void A_player_too_close_for_the_barrel_is_shot_all_the_same()
    {
        var ada = Game.StartRaid()[0];
        var bot = Spawn(ada, Field(ada), walks: false);
        // The player is put back at 0.9 before each frame, so neither body can drift to an easier
        // distance; the loop ends at the first hit or after 180 frames.
        for (int frame = 0; frame < 180 && ada.Avatar.killer == 0; frame++)
            ada.Do(() => ada.Avatar.Node.Position = bot.Node.Position + new Vector2(0.9f, 0)).Step();
        Assert.Equal(bot.View.ViewId, ada.Avatar.killer);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_first_shot_comes_from_within_the_view_of_a_player_who_looks_the_other_way(float x, float y)
    {
        var ada = Game.StartRaid()[0];
        var (field, side) = (Field(ada), new Vector2(x, y));
        // The pointer goes almost to the screen edge away from the bot: for side (1, 0) it lies at
        // 2.5% of the width and half the height. Player and bot are 8 apart.
        ada.PutAt(field - side * 4).MoveTo(ada.World.Display.Size / 2 * (Vector2.One - side * 0.95f)).Pass(1);
        var bot = Spawn(ada, field + side * 4);
        ada.Until(() => bot.Character.AnimControll.IsRecoiling, seconds: 5);
        // Checked in the very frame of the first recoil, before the view or the bot can move on.
        Assert.True(ada.Ask(() => Camera.Main!.View.Contains(bot.Node.Position)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bot_that_fires_side_steps_now_and_then_for_a_moment_where_it_has_room(bool isHemmedIn)
    {
        var ada = Game.StartRaid()[0];
        var field = Field(ada);
        // When hemmed in, the bot gets four thin walls: the one at +X is 0.3 wide and 1.6 high,
        // centred 0.75 away, and together they close a box around it.
        ada.Do(() =>
        {
            // Low enough to be shot over.
            foreach (var side in isHemmedIn ? (Vector2[])[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY] : [])
                ada.Room.Scenery.Block(new(Rect.Around(field + side * 0.75f, new Vector2(1.6f) - Vector2.Abs(side) * 1.3f), StopsBullets: false));
            ada.Avatar.DamageDistribution = new(Body: 0, Head: -1, Legs: -1);
            ada.Avatar.characterControll!.ChandgeTypeController((int)TypeContoll.Second);
        });
        ada.PutAt(field - new Vector2(4, 0));
        var bot = Spawn(ada, field, walks: false);
        var trail = new List<Vector2> { bot.Character.Feet };
        for (int frame = 0; frame < 600; frame++) trail.Add(ada.Step().Ask(() => bot.Character.Feet));

        // A move is a run of frames in which the bot stands somewhere else each time.
        var moving = trail.Zip(trail.Skip(1), (from, to) => Vector2.Distance(from, to) > 1e-4f).ToList();
        // A step starts at a moving frame that follows a still one. With moving = no, yes, yes,
        // no, Start is 1 and End is 3, and the way is from trail[1] to trail[3]. Runs that cover
        // 0.01 or less are dropped.
        var steps = Enumerable.Range(1, moving.Count - 1).Where(i => moving[i] && !moving[i - 1])
            .Select(start => (Start: start, End: start + moving.Skip(start).TakeWhile(isMoving => isMoving).Count()))
            .Where(step => Vector2.Distance(trail[step.Start], trail[step.End]) > 0.01f).ToList();
        // Proves that the bot was firing; without this, a bot that did nothing would pass the
        // hemmed-in case.
        Assert.Equal(bot.View.ViewId, ada.Avatar.killer);
        Assert.InRange(steps.Count, isHemmedIn ? 0 : 4, isHemmedIn ? 0 : 8);
        Assert.All(steps, step =>
        {
            Assert.InRange((step.End - step.Start) * Headless.FrameSeconds, 0.2f, 0.34f);
            var way = Vector2.Abs(trail[step.End] - trail[step.Start]);
            Assert.True(way.X <= 1 && way.Y <= 1, $"A side-step of {way}.");
        });
        // Measured from start to start, so the pause includes the step itself. With no steps there
        // are no pairs, and the check passes.
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.InRange((pair.Second.Start - pair.First.Start) * Headless.FrameSeconds, 1.25f, 4));
    }

    [Fact]
    public void Bots_keep_their_names_and_go_on_fighting_after_the_master_leaves()
    {
        var (ada, bo, field) = TwoInAField();
        string name = Spawn(ada, field).Character.NickName;
        ada.Pass(0.5f);
        ada.Kill();
        bo.Until(() => Network.Current.IsMaster);

        // The bot is looked up again in Bo's room, because the object Spawn returned belongs to
        // Ada's game, which is gone.
        var bot = Assert.Single(bo.Room.LivingBots);
        var stood = bot.Node.Position;
        // Moving more than 4 shows that the new master really drives the bot and has not just kept
        // its body.
        bo.Until(() => Vector2.Distance(bot.Node.Position, stood) > 4, seconds: 3);
        bo.PutAt(bot.Character.Feet + new Vector2(2, 0)).Until(() => bo.Avatar.IsDead);
        Assert.Equal(name, bo.Avatar.KilledBy);
    }

    [Fact]
    public void What_a_hail_of_hits_trains_is_saved_in_few_sends_and_none_of_it_is_lost()
    {
        var ada = Game.StartRaid()[0];
        // Requests from the start of the raid are cleared away, so that only those caused by the
        // hits are counted.
        ada.Pass(3).Do(ada.Rest.Requests.Clear);
        for (int hit = 0; hit < 60; hit++) ada.Do(() => SkillsManager.Instance.UpSkills(SkillKeys.DamageArmour)).Step();
        ada.Pass(1.5f);
        Assert.InRange(ada.Rest.Requests.Count, 2, 4);
        // Few sends must not mean lost points: the last one has to carry the total that the player
        // holds.
        Assert.Equal(ada.Profile.TableStorage["body_armour_points"], ada.SavedProfile().TableStorage["body_armour_points"]);
    }

    [Fact]
    public void A_bots_wounds_train_nobody_and_its_gun_owes_nothing_to_the_masters_skills()
    {
        var ada = Game.StartRaid()[0];
        var skills = ada.Ask(() => SkillsManager.Instance);
        ada.Do(() =>
        {
            // High points push the scatter bonus away from 1. Without that, the last comparison
            // would hold even if the bot's gun did use the master's skills.
            foreach (var skill in skills.Skills) skill.CurrentPoint = 20_000;
        });
        var bot = Spawn(ada, Field(ada), walks: false).Character;
        var gun = bot.ActiveGun!;
        Assert.NotEqual(1, ada.Ask(() => skills.GetMultiplaySkillBonus(SkillKeys.ScatteringGun(gun.TypeGun))));

        // Armour that wears and legs that give way each train somebody's skills, when it is their own body.
        int points = skills.Skills.Sum(skill => skill.CurrentPoint);
        ada.Do(() => bot.Wear(new PackCharacter { FIRST_GUN = gun, ARMOUR = (Armour)DataGame.GenerateSOByHash("A.armor_12.65.65")! }));
        // 101 sends each hit to that part and -1 keeps hits off it, so four hits wear the armour
        // and the next four go to the legs.
        bot.DamageDistribution = new(Body: 101, Head: -1, Legs: -1);
        for (int hit = 0; hit < 4; hit++) ada.Do(() => bot.Damage(9, 0)).Step();
        bot.DamageDistribution = new(Body: -1, Head: -1, Legs: 101);
        for (int hit = 0; hit < 4; hit++) ada.Do(() => bot.Damage(60, 0)).Step();

        Assert.Equal(points, skills.Skills.Sum(skill => skill.CurrentPoint));
        Assert.Equal(gun.CurrentScatteringAngle(), bot.ActiveScatteringAngle);
    }

    /// <summary>
    /// With -1 for every part the hit takes nothing; with 101 for the legs they lose the full 9.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(101, 9)]
    public void A_bot_keeps_its_extra_health_through_a_hit(int legs, float lost)
    {
        var ada = Game.StartRaid()[0];
        var bot = Spawn(ada, Field(ada), walks: false).Character;
        var full = ada.Ask(() => BodyState.Parts.Select(bot.HealthOf).ToArray());
        // The bot's head starts above a player's maximum, so a hit that cut health back to that
        // maximum would show below.
        Assert.True(full[(int)BodyPart.HEAD] > ada.Ask(() => ada.Inventory.Body.MaximumOf(BodyPart.HEAD)));

        bot.DamageDistribution = new(Body: -1, Head: -1, Legs: legs);
        ada.Do(() => bot.Damage(9, 0));

        Assert.Equal(full[(int)BodyPart.HEAD], bot.HealthHead);
        Assert.Equal(full[(int)BodyPart.BODY], bot.HealthBody);
        Assert.Equal(full[(int)BodyPart.LEGS] - lost, bot.HealthLegs);
    }

    /// <summary>The middle of a stretch of open ground, far from where the players start.</summary>
    private static Vector2 Field(Player player)
    {
        // Tries whole points row by row, so i = 250 is (50, 2), and takes the first that is more
        // than 16 from each spawn. Four lanes must be clear from 5 left to 10 right, and a column
        // 6 up and down, which covers the distances used by the tests. First throws if the map has
        // no such place.
        var (grid, map) = (player.Room.Scenery.Navigation, player.Room.Map);
        var points = Enumerable.Range(0, 10_000).Select(i => new Vector2(i % 100, i / 100));
        return points.First(point => map.Spawn.All(spawn => Vector2.Distance(spawn, point) > 16)
            && new[] { -1.5f, -1, 0, 1 }.All(lane => grid.IsClear(point + new Vector2(-5, lane), point + new Vector2(10, lane)))
            && grid.IsClear(point - new Vector2(0, 6), point + new Vector2(0, 6)));
    }

    /// <summary>
    /// With walks false the agent is off and the bot does not chase, but it still aims, fires and
    /// side-steps. The fixed gun keeps the fights comparable.
    /// </summary>
    private static BotModController Spawn(Player master, Vector2 at, bool walks = true) => master.Ask(() =>
    {
        var pack = new PackCharacter { FIRST_GUN = (Gun)DataGame.GenerateSOByHash("G.tarn.tarn_30.30....")! };
        var bot = master.Room.SpawnBot(at, pack)!;
        bot.Agent.Enabled = walks;
        return bot;
    });

    /// <summary>
    /// The first player is the raid's master, so bots are spawned through Ada, and killing her
    /// hands them to Bo.
    /// </summary>
    private (Player Ada, Player Bo, Vector2 Field) TwoInAField()
    {
        var players = Game.StartRaid(players: 2);
        return (players[0], players[1], Field(players[0]));
    }
}
