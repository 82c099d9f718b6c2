using CsCheck;

namespace Greyhaul.Netplay.Tests;

public class ChunkQueueTests
{
    [Fact]
    public void It_holds_and_gives_back_what_a_plain_queue_would_across_its_blocks()
    {
        // Runs long enough to fill and empty several blocks, and to empty the queue in the middle of one.
        Gen.Int[0, 99].Array[1, 2000].Sample(steps =>
        {
            var (chunks, plain) = (new ChunkQueue<int>(), new Queue<int>());
            int next = 0;
            foreach (int step in steps)
            {
                if (step < 55 || plain.Count == 0)
                {
                    chunks.Enqueue(next);
                    plain.Enqueue(next++);
                }
                else
                {
                    Assert.Equal(plain.Dequeue(), chunks.Dequeue());
                }
                Assert.Equal(plain.Count, chunks.Count);
                if (plain.Count > 0)
                    Assert.Equal(plain.Peek(), chunks.Peek());
            }
            Assert.Equal(plain, chunks);
        });
    }
}
