namespace Spider.Tools.Sounds;

/// <summary>Sine sources; phase is accumulated per sample so pitch can move without jumps.</summary>
public static class Oscillator
{
    /// <summary>A sine whose frequency follows a glide from one pitch towards another.</summary>
    public static double[] Sine(int sampleRate, double seconds, double fromHz, double toHz, double glide, double phase = 0.0)
    {
        int length = (int)Math.Ceiling(seconds * sampleRate);
        var output = new double[length];
        double pull = glide > 0.0 ? StableMath.Exp(-1.0 / (glide * sampleRate)) : 0.0;
        double offset = fromHz - toHz;
        double cycles = phase;
        for (int i = 0; i < length; i++)
        {
            output[i] = StableMath.SinCycles(cycles);
            cycles += (toHz + offset) / sampleRate;
            offset *= pull;
        }

        return output;
    }

    public static double[] Sine(int sampleRate, double seconds, double hz, double phase = 0.0) =>
        Sine(sampleRate, seconds, hz, hz, 0.0, phase);

    /// <summary>
    /// A struck body as a sum of decaying resonances. The pitch may start a little high and settle,
    /// as a hard strike does; modes above the Nyquist limit are left out.
    /// </summary>
    public static double[] Modes(int sampleRate, double seconds, double baseHz, IReadOnlyList<Mode> modes,
        double attack, double pitchDrop = 0.0, double pitchGlide = 0.01)
    {
        int length = (int)Math.Ceiling(seconds * sampleRate);
        var output = new double[length];
        int rise = Math.Max(1, (int)(attack * sampleRate));
        double pull = StableMath.Exp(-1.0 / (pitchGlide * sampleRate));
        foreach (Mode mode in modes)
        {
            double hz = baseHz * mode.Ratio;
            if (hz * (1.0 + pitchDrop) >= sampleRate * 0.45)
            {
                continue;
            }

            double fall = StableMath.Exp(-1.0 / (mode.Decay * sampleRate));
            double level = mode.Gain;
            double bend = pitchDrop;
            double cycles = 0.0;
            for (int i = 0; i < length; i++)
            {
                double shape = i < rise ? Envelope.RaisedCosine((double)i / rise) : 1.0;
                output[i] += StableMath.SinCycles(cycles) * level * shape;
                cycles += hz * (1.0 + bend) / sampleRate;
                bend *= pull;
                level *= fall;
            }
        }

        Envelope.FadeTail(output, Math.Min(length / 4, (int)(0.01 * sampleRate)));
        return output;
    }

    /// <summary>White noise from the given source.</summary>
    public static double[] Noise(int sampleRate, double seconds, NoiseSource random)
    {
        int length = (int)Math.Ceiling(seconds * sampleRate);
        var output = new double[length];
        for (int i = 0; i < length; i++)
        {
            output[i] = random.NextSigned();
        }

        return output;
    }
}
