using Greyhaul.Game.Raid;
using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>
/// Five players in one yard of the depot, who circle and hold their triggers, and bots that close in from all round.
/// So that it lasts, every hit lands on the body, which alone never kills; instead a bot dies and is replaced every few seconds.
/// </summary>
internal sealed class Firefight : IDisposable
{
    private const int FramesPerDeath = 300, FramesPerHealing = 120, FramesPerTurn = 45;
    private const float PlayersRadius = 3, BotsRadius = 9;

    private static readonly DamageDistribution BodyOnly = new(Body: 100, Head: 100, Legs: 100);

    private readonly TestGame game = new();
    private readonly Random random = new(1);
    private readonly Vector2 centre;
    private int frame;

    public Firefight(int bots, ITypeface typeface)
    {
        string[] others = ["Bo", "Cy", "Di", "Ed"];
        var master = game.Join("Ada", machine => machine.Typeface = typeface);
        master.World.Display.HasRenderer = true;
        Players = game.StartRaid([master, .. others.Select(name => game.Join(name))]);
        centre = Master.Room.Map.PatrolPoints.MaxBy(OpenGroundAround);
        foreach (var player in Players)
        {
            (player.Avatar.DamageDistribution, player.Rest.IsLive) = (BodyOnly, true);
            player.PutAt(SomewhereWithin(PlayersRadius)).Hold(Key.MouseLeft);
        }
        for (int i = 0; i < bots; i++) Master.Do(AddBot);
    }

    public Player[] Players { get; }
    public Player Master => Players[0];

    /// <summary>Plays one frame of all but the master, whose own frame is the caller's to run and measure.</summary>
    public void PrepareFrame()
    {
        frame++;
        game.Time.Elapsed += TimeSpan.FromSeconds(Headless.FrameSeconds);
        foreach (var (index, player) in Players.Index())
        {
            player.Do(() => Play(player, index));
            if (player != Master) player.StepAlone();
        }
    }

    /// <summary>What happens inside the master's frame besides its step.</summary>
    public void ReplaceBotIfDue()
    {
        if (frame % FramesPerDeath != 0) return;
        using var entered = Master.World.Enter();
        Master.Room.LivingBots.First().Character.Dead();
        AddBot();
    }

    public void Dispose() => game.Dispose();

    private void Play(Player player, int index)
    {
        var (avatar, input) = (player.Avatar, player.World.Input);
        if (!avatar.IsInPlay) throw new InvalidOperationException($"{avatar.NickName} has died in the firefight.");
        var way = centre + Angles.Direction(index * 72 + frame / FramesPerTurn * 90) * PlayersRadius - avatar.Feet;
        input.FeedKey(Key.A, way.X < -0.5f);
        input.FeedKey(Key.D, way.X > 0.5f);
        input.FeedKey(Key.S, way.Y < -0.5f);
        input.FeedKey(Key.W, way.Y > 0.5f);
        var enemy = player.Room.LivingBots.MinBy(bot => Vector2.Distance(bot.Node.Position, avatar.Node.Position));
        if (enemy is not null) input.FeedPointer(Camera.Main!.WorldToScreen(enemy.Node.Position));
        if (avatar.ActiveGun?.Magazine is { CountBullets: < 2 } magazine) magazine.CountBullets = magazine.Capacity;
        if (frame % FramesPerHealing != 0) return;
        player.Inventory.Body.HealFully();
        avatar.UpdateValueHealth();
    }

    private void AddBot()
    {
        var bot = Master.Room.SpawnBot(SomewhereWithin(BotsRadius), NPCSpawner.instance.GenerateBot())!;
        bot.Character.DamageDistribution = BodyOnly;
        bot.SetPatrolTarget([centre]);
    }

    private int OpenGroundAround(Vector2 point) => Enumerable.Range(0, 36)
        .Count(i => Master.Room.Scenery.Navigation.IsClear(point, point + Angles.Direction(i * 10) * BotsRadius));

    private Vector2 SomewhereWithin(float radius)
    {
        while (true)
        {
            var point = centre + Angles.Direction(random.Range(0, 360)) * random.Range(radius / 2, radius);
            if (Master.Room.Scenery.Navigation.IsClear(centre, point)) return point;
        }
    }
}
