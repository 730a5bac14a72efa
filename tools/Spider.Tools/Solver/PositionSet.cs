namespace Spider.Tools.Solver;

/// <summary>
/// The hashes of the positions a search has reached: open addressing in one flat array, far
/// cheaper per position than a general hash set.
/// </summary>
public sealed class PositionSet
{
    private ulong[] slots = new ulong[1 << 16];
    private int mask = (1 << 16) - 1;

    public int Count { get; private set; }

    /// <summary>False when the hash was there already.</summary>
    public bool Add(ulong hash)
    {
        // Zero marks a free slot.
        hash = hash == 0 ? 1 : hash;
        if ((Count + 1) * 2 > slots.Length)
        {
            Grow();
        }

        int i = (int)(hash >> 20) & mask;
        while (true)
        {
            ulong s = slots[i];
            if (s == 0)
            {
                slots[i] = hash;
                Count++;
                return true;
            }

            if (s == hash)
            {
                return false;
            }

            i = (i + 1) & mask;
        }
    }

    private void Grow()
    {
        var old = slots;
        slots = new ulong[old.Length * 2];
        mask = slots.Length - 1;
        foreach (ulong h in old)
        {
            if (h == 0)
            {
                continue;
            }

            int i = (int)(h >> 20) & mask;
            while (slots[i] != 0)
            {
                i = (i + 1) & mask;
            }

            slots[i] = h;
        }
    }
}
