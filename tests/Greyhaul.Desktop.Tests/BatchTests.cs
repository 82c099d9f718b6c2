namespace Greyhaul.Desktop.Tests;

public class BatchTests
{
    [Fact]
    public void Runs_come_out_whole_and_in_order_and_keep_no_more_room_for_frames_of_one_size()
    {
        // Two brushes take turns over one spot, so each turn is a run of its own. Every frame has as many corners, but a
        // different turn is the long one in each.
        const int Turns = 20, LongTurn = 1000;
        Brush[] brushes = [new(null), new(null, IsOpaque: true)];
        var area = new Rect(0, 0, 100, 100);
        var runs = new TriangleRuns();
        int room = 0;
        for (int frame = 0; frame < 2 * Turns; frame++)
        {
            runs.Begin(area.Size);
            int corners = 0;
            for (int turn = 0; turn < Turns; turn++)
            {
                runs.Use(brushes[turn % 2], area);
                for (int triangle = 0; triangle < (turn == frame % Turns ? LongTurn : 1); triangle++, corners += 3)
                {
                    // Each corner tells its turn and where it came in that turn.
                    Vertex Corner(Vector2 at) => new(at, new(triangle, 0), (uint)turn);
                    runs.Add(Corner(area.Min), Corner(new(area.Max.X, area.Min.Y)), Corner(area.Max));
                }
            }

            var sorted = runs.Sort(out var order).ToArray();
            Assert.Equal(Turns, order.Length);
            int first = 0;
            for (int turn = 0; turn < Turns; first += order[turn++].Count)
            {
                var run = sorted.AsSpan(first, order[turn].Count).ToArray();
                Assert.Equal(brushes[turn % 2], order[turn].Brush);
                Assert.All(run, corner => Assert.Equal((uint)turn, corner.Tint));
                Assert.Equal(run.Select(corner => corner.Uv.X).Order(), run.Select(corner => corner.Uv.X));
            }
            Assert.Equal(corners, first);
            runs.Clear();
            if (frame == 0) room = runs.Capacity;
            Assert.True(runs.Capacity <= room, $"room for {runs.Capacity} corners after frame {frame}, {room} after the first");
        }
    }
}
