namespace Spider.Tools.Sounds;

/// <summary>
/// A small room: eight damped feedback combs in parallel, then four all-pass diffusers.
/// Gives chimes and the music air without a recorded impulse.
/// </summary>
public sealed class Reverb
{
    // Comb and diffuser lengths at 44.1 kHz, mutually prime so their echoes do not pile up.
    private static ReadOnlySpan<int> CombTunings => [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];

    private static ReadOnlySpan<int> AllPassTunings => [556, 441, 341, 225];

    private readonly double[][] combs;
    private readonly int[] combAt;
    private readonly double[] combLow;
    private readonly double[][] allPasses;
    private readonly int[] allPassAt;
    private readonly double feedback;
    private readonly double damping;

    /// <param name="room">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how quickly the tail loses its highs.</param>
    /// <param name="size">Scales the delay lengths: below 1 a smaller, brighter box.</param>
    public Reverb(int sampleRate, double room, double damping, double size = 1.0)
    {
        double scale = sampleRate / 44100.0 * size;
        combs = Lines(CombTunings, scale);
        combAt = new int[combs.Length];
        combLow = new double[combs.Length];
        allPasses = Lines(AllPassTunings, scale);
        allPassAt = new int[allPasses.Length];
        feedback = 0.7 + 0.28 * Math.Clamp(room, 0.0, 1.0);
        this.damping = Math.Clamp(damping, 0.0, 1.0) * 0.4;
    }

    private static double[][] Lines(ReadOnlySpan<int> tunings, double scale)
    {
        var lines = new double[tunings.Length][];
        for (int i = 0; i < tunings.Length; i++)
        {
            lines[i] = new double[Math.Max(1, (int)(tunings[i] * scale))];
        }

        return lines;
    }

    public double Next(double input)
    {
        double x = input * 0.12;
        double sum = 0.0;
        for (int c = 0; c < combs.Length; c++)
        {
            double[] line = combs[c];
            double delayed = line[combAt[c]];
            combLow[c] = delayed * (1.0 - damping) + combLow[c] * damping;
            line[combAt[c]] = x + combLow[c] * feedback;
            combAt[c] = (combAt[c] + 1) % line.Length;
            sum += delayed;
        }

        for (int a = 0; a < allPasses.Length; a++)
        {
            double[] line = allPasses[a];
            double delayed = line[allPassAt[a]];
            line[allPassAt[a]] = sum + delayed * 0.5;
            allPassAt[a] = (allPassAt[a] + 1) % line.Length;
            sum = delayed - sum;
        }

        return sum;
    }

    /// <summary>Adds the wet tail of a signal to it in place.</summary>
    public void AddTo(double[] signal, double wet)
    {
        for (int i = 0; i < signal.Length; i++)
        {
            signal[i] += Next(signal[i]) * wet;
        }
    }
}
