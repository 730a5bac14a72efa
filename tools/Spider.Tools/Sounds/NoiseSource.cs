namespace Spider.Tools.Sounds;

/// <summary>Seeded pseudo-random numbers (SplitMix64): the same seed gives the same sound forever.</summary>
public sealed class NoiseSource
{
    private ulong state;

    public NoiseSource(ulong seed)
    {
        state = seed;
    }

    public ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => (NextBits() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public double NextSigned() => NextUnit() * 2.0 - 1.0;

    public double Range(double min, double max) => min + (max - min) * NextUnit();
}
