namespace Spider.Tools.Solver;

/// <summary>
/// The open positions of a best-first search, by rating: one bucket per rating, the newest of
/// equals first, so a search dives along a line of equal ratings instead of widening over it and
/// never depends on anything but the order positions were added in.
/// </summary>
public sealed class ScoreQueue
{
    private const int Offset = 1 << 15;
    private const int Range = 1 << 16;

    private readonly List<int>?[] buckets = new List<int>?[Range];
    private int top = -1;

    public int Count { get; private set; }

    public void Push(int node, int score)
    {
        int b = Math.Clamp(score + Offset, 0, Range - 1);
        (buckets[b] ??= new List<int>(16)).Add(node);
        top = Math.Max(top, b);
        Count++;
    }

    public bool TryPop(out int node)
    {
        while (top >= 0)
        {
            var bucket = buckets[top];
            if (bucket is { Count: > 0 })
            {
                node = bucket[^1];
                bucket.RemoveAt(bucket.Count - 1);
                Count--;
                return true;
            }

            top--;
        }

        node = -1;
        return false;
    }
}
