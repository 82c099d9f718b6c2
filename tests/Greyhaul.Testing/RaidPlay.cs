using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;
using Greyhaul.Netplay;

namespace Greyhaul.Testing;

/// <summary>Playing a raid: through the lobby's buttons, the keys and the pointer.</summary>
public static class RaidPlay
{
    private static readonly string[] Names = ["Ada", "Bo", "Cy", "Di", "Ed"];

    extension(TestGame game)
    {
        /// <summary>New players in one raid whose countdown is over. The first is the master.</summary>
        public Player[] StartRaid(int players = 1, string map = SceneNames.Depot, bool bots = false) =>
            game.StartRaid([.. Names.Take(players).Select(name => game.Join(name))], map, bots);

        public Player[] StartRaid(Player[] players, string map = SceneNames.Depot, bool bots = false)
        {
            foreach (var player in players) player.Go(map, bots);
            foreach (var player in players) player.AwaitRaid();
            return players;
        }
    }

    extension(Player player)
    {
        public CharacterManager Avatar =>
            player.Ask(() => CharacterManager.Own ?? throw new InvalidOperationException("There is no avatar."));

        public RoomManager Room => player.World.Find<RoomManager>() ?? throw new InvalidOperationException("There is no raid.");

        public bool IsInRaid => player.Ask(() => CharacterManager.Own is { IsAlive: true, IsInPlay: true });

        /// <summary>Picks a map, presses Go and stands in the waiting room.</summary>
        public Player Go(string map = SceneNames.Depot, bool bots = false)
        {
            if (!bots) player.World.Assets.Load<MapData>(map).BotsSpawn = [];
            player.Until(() => App.Instance.CanGo).Pass(0.3f).Click(map).Click("Lobby.Go").Until(() => Network.Current.InRoom);
            return player;
        }

        public Player AwaitRaid()
        {
            player.Until(() => RoomManager.Instance is { IsStart: true }, seconds: 40);
            return player;
        }

        /// <summary>Sets the avatar's feet down somewhere, for a test that is not about getting there.</summary>
        public Player PutAt(Vector2 feet)
        {
            player.PutAtOnce(feet).Pass(0.5f);
            return player;
        }

        /// <summary>The same, without letting the camera and the other clients catch up.</summary>
        public Headless PutAtOnce(Vector2 feet) => player.Do(() => player.Avatar.Node.Position = MapData.Standing(feet));

        public Player WalkTo(Player other) => player.WalkTo(other.Avatar.Feet, within: 1.2f);

        /// <summary>
        /// Walks by the keys until the feet are near a point of the ground, or the raid is over for this player.
        /// </summary>
        /// <param name="meanwhile">Runs in every frame of the way.</param>
        public Player WalkTo(Vector2 goal, float within = 0.5f, Action? meanwhile = null)
        {
            var (grid, corners) = (player.Room.Scenery.Navigation, new List<Vector2>());
            var search = new PathSearch(grid);
            for (int frame = 0; player.IsInRaid && Vector2.Distance(player.Avatar.Feet, goal) > within; frame++)
            {
                var feet = player.Avatar.Feet;
                if (frame > 120 * 60 || (frame % 30 == 0 && !search.Find(feet, goal, corners)))
                    throw new InvalidOperationException($"There is no way from {feet} to {goal}.");
                while (corners.Count > 1 && Vector2.Distance(feet, corners[0]) < 0.3f) corners.RemoveAt(0);
                if (corners.Count == 1 && Vector2.Distance(feet, corners[0]) < 0.2f) break;
                player.Steer((corners[0] - feet).Normalized());
                meanwhile?.Invoke();
            }
            return player.Steer(Vector2.Zero);
        }

        /// <summary>Holds the keys that lead most nearly in a direction, for one frame.</summary>
        public Player Steer(Vector2 direction)
        {
            const float Share = 0.38f;
            var input = player.World.Input;
            input.FeedKey(Key.D, direction.X > Share);
            input.FeedKey(Key.A, direction.X < -Share);
            input.FeedKey(Key.W, direction.Y > Share);
            input.FeedKey(Key.S, direction.Y < -Share);
            player.Step();
            return player;
        }

        /// <summary>Moves the pointer onto a point of the map, for one frame.</summary>
        public Headless AimAt(Vector2 point) => player.MoveTo(player.Ask(() => Camera.Main!.WorldToScreen(point)));

        /// <summary>Keeps the pointer on a point and the trigger down until a condition holds.</summary>
        public Player ShootAt(Func<Vector2> target, Func<bool> until, float seconds = 30)
        {
            player.AimAt(target()).Pass(0.2f).Hold(Key.MouseLeft);
            for (float spent = 0; spent < seconds && player.IsInRaid && !until(); spent += Headless.FrameSeconds)
                player.AimAt(target());
            player.Release(Key.MouseLeft);
            return player;
        }

        /// <summary>Pulls the in-process cable out for longer than a raid keeps the seat, and puts it back.</summary>
        public Player CutOffForGood()
        {
            var cable = player.Machine.Cable;
            cable.IsReachable = false;
            cable.Cut();
            player.Game.Jump(TimeSpan.FromSeconds(Limits.SeatSeconds + 1));
            cable.IsReachable = true;
            return player;
        }

        /// <summary>Walks to the nearest exit, and waits there for the results.</summary>
        public Player Exit()
        {
            var feet = player.Avatar.Feet;
            return player.WalkTo(player.Room.Map.Exits.MinBy(exit => Vector2.Distance(exit.At, feet))!.At, within: 1)
                .AwaitResults();
        }

        public Player AwaitResults()
        {
            player.Until(() => player.World.Scenes.Active.Name == SceneNames.EndGame).Step();
            return player;
        }

        /// <summary>From the results screen, if that is shown, to a lobby with nothing in front of it.</summary>
        public Player ToLobby()
        {
            if (player.World.Scenes.Active.Name == SceneNames.EndGame) player.Click("PanelDeath.ToLobby");
            player.AwaitLobby().CloseAdvert();
            return player;
        }
    }
}
