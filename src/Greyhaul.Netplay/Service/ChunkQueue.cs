namespace Greyhaul.Netplay;

/// <summary>
/// A queue kept in blocks of a fixed size, so that growing never copies what it holds and leaves nothing behind to collect,
/// and a block that empties at the front is used again at the back.
/// </summary>
internal sealed class ChunkQueue<T> : IEnumerable<T>
{
    private const int BlockSize = 256;

    private readonly Queue<T[]> blocks = new();
    private T[]? back, spare;
    private int head, tail = BlockSize;

    public int Count { get; private set; }

    public T Peek() => Count > 0 ? blocks.Peek()[head] : throw new InvalidOperationException("The queue is empty.");

    public void Enqueue(T item)
    {
        if (tail == BlockSize)
        {
            back = spare ?? new T[BlockSize];
            blocks.Enqueue(back);
            (spare, tail) = (null, 0);
        }
        back![tail++] = item;
        Count++;
    }

    public T Dequeue()
    {
        var front = blocks.Peek();
        var item = Peek();
        front[head++] = default!;
        Count--;
        if (head == BlockSize || Count == 0)
        {
            blocks.Dequeue();
            spare = front;
            head = 0;
            if (Count == 0)
                (back, tail) = (null, BlockSize);
        }
        return item;
    }

    public IEnumerator<T> GetEnumerator()
    {
        int index = head, left = Count;
        foreach (var block in blocks)
        {
            for (; index < BlockSize && left > 0; index++, left--)
                yield return block[index];
            index = 0;
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
