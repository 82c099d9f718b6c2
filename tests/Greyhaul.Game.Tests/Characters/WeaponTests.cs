/*
 * Fires, reloads and swaps guns with real input and checks rounds, bullets, damage and messages.
 * Most tests aim with PointAt, press a key and wait for a flag such as IsReloading or IsBusy to
 * fall before reading the result. Those with a second client compare what the owner did with what
 * the copy shows or reports. Bots here have no mind of their own, so a test has them shoot by
 * calling Gunshot. The last test measures the memory that a crowded frame takes.
 */
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;
using Xunit.Abstractions;

namespace Greyhaul.Game.Tests.Characters;

public sealed class WeaponTests(ITestOutputHelper output) : RangeTest
{
    private IEnumerable<Bullet> Flying => Ada.World.All<Bullet>().Where(bullet => bullet.IsRunning);

    [Fact]
    public void A_held_button_fires_at_the_guns_rate_within_the_cone_then_reloads_without_losing_a_magazine()
    {
        var own = Own(Ada);
        PointAt(Ada, new(8, 0)).Hold(Key.MouseLeft).Pass(2);
        // Two seconds of fire take 24 rounds, or about twelve a second.
        Assert.Equal(30 - 24, Rounds(Ada));
        // The angle is taken as a signed difference from straight ahead, so that a bullet slightly
        // below the line counts as a small negative and not as nearly 360.
        Assert.All(Flying, bullet => Assert.InRange(Angles.Delta(0, bullet.Node.Rotation), -own.Cone / 2 - 1, own.Cone / 2 + 3));

        Ada.Until(() => own.IsReloading).Release(Key.MouseLeft).Until(() => !own.IsReloading).Pass(1);
        var spare = LobbyInventory.ItemsIn(Ada.Inventory.CarriedGrids).Where(item => item.Name == "kestrel_30");
        // Ada starts with three full spares. One went into the gun and the emptied one came back
        // in its stead, so three are still carried.
        Assert.Equal([0, 30, 30], spare.Select(item => ((ModificationsGuns)item.Definition).CountBullets).Order());
        Assert.Contains("<size=25>30</size> / 30", Ada.Texts);
        Assert.Empty(Flying);
    }

    /// <summary>
    /// The gun starts with 2 rounds and holds 6. A pack of 20 gives 4 and keeps 16; a pack of 3
    /// gives all it has, which makes 5, and disappears.
    /// </summary>
    [Theory]
    [InlineData(20, 6, 16)]
    [InlineData(3, 5, null)]
    public void A_gun_without_magazines_is_filled_from_a_pack(int inPack, int loaded, int? left)
    {
        var gun = Arm(Ada, "G.doorman.no.2....");
        var pouch = Ada.Inventory.QuickGrids.Last();
        Ada.Put(pouch, $"BP.{gun.SupportBulletPack!.StoredName}.{inPack}");
        Ada.Press(Key.Tab).Press(Key.Tab).Press(Key.R).Pass(2.8f);
        // Still reloading after 2.8 seconds and filled 0.4 later: the two checks enclose the
        // length of the reload.
        Assert.True(Own(Ada).IsReloading);
        Ada.Pass(0.4f);
        Assert.Equal((loaded, left), (gun.Ammunition, (pouch.Placeds.SingleOrDefault()?.Definition as BulletPack)?.Count));

        // Aiming level with the holder, not with the feet, puts the middle of the shot at an angle
        // of zero.
        PointAt(Ada, Own(Ada).AnimControll.Holder + new Vector2(8, 0)).Press(Key.MouseLeft);
        var angles = Flying.Select(bullet => Angles.Delta(0, bullet.Node.Rotation)).Order().ToArray();
        Assert.Equal(8, angles.Length);
        // The angles are sorted, so the first and last are the outermost of the eight pellets,
        // compared within 0.2 degrees.
        Assert.Equal([-8.5, 6.4], [angles[0], angles[^1]], (a, b) => Math.Abs(a - b) < 0.2);
    }

    [Fact]
    public void A_gun_exchanged_in_a_reload_gets_no_foreign_magazine()
    {
        // A shot comes first because the key refuses a gun whose magazine is full.
        PointAt(Ada, new(8, 0)).Press(Key.MouseLeft).Press(Key.R).Pass(0.2f);
        Assert.True(Own(Ada).IsReloading);
        var other = Arm(Ada, "G.tarn.tarn_30.7....");
        Ada.Until(() => !Own(Ada).IsReloading);
        // The reload was begun for the old gun, so the new one must keep its own magazine and its
        // 7 rounds.
        Assert.Equal(("tarn_30", 7), (other.Magazine!.StoredName, other.Magazine.CountBullets));
        var carried = LobbyInventory.ItemsIn(Ada.Inventory.CarriedGrids);
        // All three spares are back and none is still marked as used, or it would be lost to later
        // reloads.
        Assert.Equal(3, carried.Count(item => item is { Name: "kestrel_30", IsUsed: false }));
    }

    [Fact]
    public void The_reload_key_says_why_it_finds_nothing_to_reload_with()
    {
        var backpack = Ada.Inventory.ItemBackPackTetris.InnerGrids[0];
        Ada.Do(() =>
        {
            foreach (var grid in Ada.Inventory.CarriedGrids) grid.ClearAll();
        });
        Ada.Put(backpack, "MG.kestrel_30.1.30");
        // A full gun is reported first, even though the only spare is in the backpack.
        Assert.True(Ada.Press(Key.R).Step().Sees(ReloadTexts.Full));

        PointAt(Ada, new(8, 0)).Press(Key.MouseLeft).Pass(0.5f).Press(Key.R).Step();
        // After a shot the gun has room, but a magazine in the backpack is out of the key's reach.
        // The player is told so, and no reload starts.
        Assert.True(Ada.Sees(ReloadTexts.Packed));
        Assert.False(Ada.Pass(1).Ask(() => Own(Ada).IsReloading));

        // With the backpack emptied too there is no magazine left anywhere, which gives the third
        // message.
        Ada.Do(backpack.ClearAll).Pass(3).Press(Key.R).Step();
        Assert.True(Ada.Sees(ReloadTexts.Nothing));
    }

    [Fact]
    public void A_magazine_dragged_onto_the_gun_replaces_a_full_one_and_a_reloaded_pistol_stays_in_hand()
    {
        var (own, chosen) = (Own(Ada), Carried("kestrel_30"));
        ((ModificationsGuns)chosen.Definition).CountBullets = 4;
        // The chosen magazine holds 4 rounds, which tells it apart from the full one in the gun.
        Ada.Press(Key.Tab).Drag(chosen.ScreenRect.Center, Ada.Inventory.ItemGunTetris.ScreenRect.Center);
        // The old magazine stays in place until the reload ends, so the count is still 30 here.
        Assert.Equal((true, 30), (own.IsReloading, Rounds(Ada)));
        Ada.Until(() => !own.IsBusy).Press(Key.Tab).Pass(1);
        Assert.Equal((4, false), (Rounds(Ada), own.IsBusy));

        // The pistol needs a shot before R has anything to do.
        Ada.Press(Key.Q).Until(() => !own.IsBusy).ClickAt(new(1500, 600)).Pass(0.5f).Press(Key.R).Pass(0.1f);
        Assert.True(own.IsReloading);
        Ada.Until(() => !own.IsBusy).Pass(2);
        // The two extra seconds would reveal a late switch back to the main gun.
        Assert.Equal(("marten", 15), (own.ActiveGun!.StoredName, Rounds(Ada)));
    }

    [Fact]
    public void The_open_inventory_counts_what_the_gun_fires_by_itself()
    {
        PointAt(Ada, new(6, 0)).Press(Key.Tab);
        Ada.Do(() => Own(Ada).characterControll!.ChandgeTypeController((int)TypeContoll.First));
        AddBot(new(6, 0));
        Ada.Until(() => Rounds(Ada) < 30);
        // The label has to follow shots fired while the inventory is already open, not just show
        // the count from when it was opened.
        Assert.Equal($"{Rounds(Ada)}/30", Ada.Inventory.ItemGunTetris.Held!.itemInfo.Status.Text);
    }

    [Fact]
    public void A_copy_ends_with_the_same_gun_however_the_changes_are_timed()
    {
        var copy = Seen(Enter("Bo", new(0, 5)), Own(Ada));
        // Q goes back and forth between the two guns, and the copy is compared as soon as Ada's
        // change is over, with no time to settle.
        foreach (string expected in (string[])["marten", "kestrel", "marten"])
        {
            Ada.Press(Key.Q).Until(() => !Own(Ada).IsBusy);
            Assert.Equal((expected, expected), (Own(Ada).ActiveGun!.StoredName, copy.ActiveGun!.StoredName));
        }
        Ada.Pass(2);
        // HeldGun, the one the animation shows, is checked apart from ActiveGun and only after a
        // pause.
        Assert.Equal("marten", copy.AnimControll.HeldGun!.StoredName);
    }

    /// <summary>
    /// The bot stands at distance + 0.3 and the wall at distance - 0.8: for 1.5 these are 1.8 and
    /// 0.7. The wall is 0.05 thick, so a bullet tested only at the end of each step could jump over
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false, true)]
    [InlineData(1.5f, true, false)]
    [InlineData(7, true, false)]
    [InlineData(7, false, true)]
    public void Bullets_pass_neither_a_thin_wall_nor_a_body_at_the_muzzle(float distance, bool hasWall, bool hits)
    {
        var bot = AddBot(new(distance + 0.3f, 0));
        if (hasWall) AddWall(new(distance - 0.8f, 0), new(0.05f, 4));
        PointAt(Ada, new(8, 0)).Press(Key.MouseLeft).Pass(0.5f);
        // One hit counts 48 and leaves the shooter's view id on the bot; a stopped bullet leaves
        // both at zero.
        Assert.Equal(hits ? (48, Own(Ada).View.ViewId) : (0, 0), (Own(Ada).DamageCaused, bot.killer));
    }

    [Fact]
    public void A_stalled_copy_fires_every_shot_of_its_owner_once_it_catches_up()
    {
        var bo = Enter("Bo", new(3, 0));
        var victim = Own(bo);
        // Each hit is reported to the shooter, and harms nobody.
        victim.DamageDistribution = new(Body: -1, Head: -1, Legs: -1);
        PointAt(Ada, new(3, 0));

        // The key is fed straight into Ada's input and Stall steps everyone but Bo, so his game
        // sees nothing of the burst until it is over.
        Ada.World.Input.FeedKey(Key.MouseLeft, true);
        Stall(bo, 1.5f);
        Ada.World.Input.FeedKey(Key.MouseLeft, false);
        int fired = 30 - Rounds(Ada);
        Ada.Pass(3);

        Assert.InRange(fired, 15, 30);
        // Damage divided by the damage of one bullet gives the number of hits, which must equal
        // the shots even though Bo's game handled them late.
        Assert.Equal(fired, Own(Ada).DamageCaused / Own(Ada).ActiveGun!.Damage);
    }

    [Fact]
    public void A_bot_fires_weaker_bullets_on_every_client_and_reloads_while_the_master_eats()
    {
        var bo = Enter("Bo", new(4, 6));
        var bot = AddBot(new(0, 6));
        // Ada owns the bot as the master, so this makes sure that her own meal does not hold up
        // its gun.
        Ada.Pass(0.5f).Do(() => Ada.Inventory.StartUseLoot(Carried("dry_ration")));
        Assert.True(Ada.Ask(bot.Gunshot));
        Ada.Pass(0.5f);
        // The weaker damage is read from the bullet in Bo's game, where it has to match the
        // master's share, cut to a whole number.
        Assert.Equal((int)(48 * Ada.Ask(() => NPCSpawner.instance.DamageShare)), Assert.Single(bo.World.All<Bullet>()).Damage);
        Assert.Equal(bot.View.ViewId, Own(bo).killer);

        bot.ActiveGun!.Magazine!.CountBullets = 0;
        // Gunshot returns false while the bot reloads. The first call that returns true has fired
        // one of the fresh 30 rounds, which leaves 29.
        Ada.Until(bot.Gunshot, seconds: 5);
        Assert.Equal(29, bot.ActiveGun.Magazine.CountBullets);
    }

    /// <summary>
    /// The drawing order puts the case behind the shooter at 90 degrees and in front at 30.
    /// </summary>
    [Theory]
    [InlineData(90, -1)]
    [InlineData(30, 1)]
    public void A_spent_case_falls_behind_a_shooter_who_aims_up_and_is_gone_in_a_moment(float aim, int order)
    {
        PointAt(Ada, Angles.Direction(aim) * 8).Press(Key.MouseLeft).Pass(0.1f);
        var sleeve = Assert.Single(Ada.World.All<Sleeve>(), sleeve => sleeve.IsRunning);
        Assert.Equal(order, sleeve.Node.Get<SpriteRenderer>()!.Order);
        Ada.Pass(0.6f);
        Assert.DoesNotContain(Ada.World.All<Sleeve>(), sleeve => sleeve.IsRunning);
    }

    [Fact]
    public void A_turret_turns_to_the_avatar_in_reach_fires_at_its_own_pace_and_stops_when_it_is_gone()
    {
        var shells = new List<(Vector2 At, float Rotation)>();
        // The template notes where and how each shell is placed, so the test can count shots
        // without real bullets.
        Ada.World.Templates.Register("Shell", node => shells.Add((node.Position, node.Rotation)));
        var turret = Ada.Ask(() =>
        {
            var node = new Node { LocalPosition = Own(Ada).Node.Position + new Vector2(0, 6) };
            var barrel = new Node("barrel", node) { LocalPosition = new(0.5f, 0) };
            return node.Add(new AutoGun { Bullet = "Shell", ActiveGunBarrel = barrel, DistFire = 8, TimeReload = 0.5f });
        });
        Ada.Pass(2.1f);
        // At one shot each half second, 2.1 seconds hold five: the first at once and the fifth at
        // about 2.0.
        Assert.Equal((Own(Ada).Node, 5), (turret.Target, shells.Count));
        Assert.All(shells, shell =>
        {
            // The turret stands 6 units above the avatar, so it fires straight down, at 270
            // degrees.
            Assert.Equal(270, Angles.Wrap(shell.Rotation), 0.1f);
            Assert.InRange(Vector2.Distance(turret.ActiveGunBarrel.Position, shell.At), 0, 0.01f);
        });

        // The move puts the turret 8.5 units away, beyond its reach of 8, so it drops the target
        // and the count stays at five.
        Ada.Do(() => turret.Node.Position += new Vector2(0, 2.5f)).Pass(2);
        Assert.Equal((null, 5), (turret.Target, shells.Count));
    }

    [Fact]
    public void A_frame_of_twenty_five_characters_allocates_next_to_nothing()
    {
        var bots = Enumerable.Range(0, 24).Select(i => AddBot(new(0, 3 + 3 * i), $"Bot {i}")).ToArray();
        // A second of play goes by before measuring, so that the cost of the first frames is left
        // out.
        Ada.Hold(Key.S).Pass(1);
        var frames = new List<(long Bytes, double Milliseconds)>();
        for (int frame = 0; frame < 900; frame++)
        {
            var (bytes, time) = (GC.GetAllocatedBytesForCurrentThread(), TimeProvider.System.GetTimestamp());
            // Eight of the bots try to fire in each frame, so shooting is part of the load.
            foreach (var bot in bots.AsSpan(0, 8)) bot.Gunshot();
            // Only Ada's world is stepped, and directly, which keeps the work of the test's player
            // out of the count.
            Ada.World.Step(Headless.FrameSeconds);
            var took = TimeProvider.System.GetElapsedTime(time);
            frames.Add((GC.GetAllocatedBytesForCurrentThread() - bytes, took.TotalMilliseconds));
        }
        // The median lets a few costly frames pass and fails only when the ordinary frame
        // allocates more than 1024 bytes. The time is printed but not checked, since it depends on
        // the machine.
        long median = frames.Select(frame => frame.Bytes).Order().ElementAt(frames.Count / 2);
        output.WriteLine($"{median} bytes, {frames.Select(frame => frame.Milliseconds).Order().ElementAt(frames.Count / 2)} ms");
        Assert.InRange(median, 0, 1024);
    }
}
