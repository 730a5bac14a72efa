namespace Spider.Tools.Sounds;

/// <summary>The little instruments the effects are played on.</summary>
public static class Timbres
{
    /// <summary>A glassy chime: near-harmonic partials with a faint inharmonic shimmer, upper ones dying first.</summary>
    public static double[] Bell(int sampleRate, double hz, double seconds, double decay, double brightness = 1.0)
    {
        Mode[] modes =
        [
            new(1.0, 1.0, decay),
            new(2.0, 0.32 * brightness, decay * 0.55),
            new(3.0, 0.12 * brightness, decay * 0.35),
            new(4.17, 0.07 * brightness, decay * 0.22),
            new(5.43, 0.035 * brightness, decay * 0.15),
        ];
        return Oscillator.Modes(sampleRate, seconds, hz, modes, 0.0015);
    }

    /// <summary>A soft plucked string (harp, celesta-like when short): harmonic partials, brighter ones fading faster.</summary>
    public static double[] Pluck(int sampleRate, double hz, double seconds, double decay, double brightness = 1.0)
    {
        var modes = new Mode[7];
        for (int n = 1; n <= modes.Length; n++)
        {
            double gain = StableMath.Pow(n, -1.4) * (n == 1 ? 1.0 : brightness);
            modes[n - 1] = new Mode(n, gain, decay / (1.0 + 0.7 * (n - 1)));
        }

        return Oscillator.Modes(sampleRate, seconds, hz, modes, 0.002);
    }

    /// <summary>A short rounded blip: a sine that drops quickly onto its pitch, with a hint of octave.</summary>
    public static double[] Blip(int sampleRate, double hz, double seconds, double decay, double drop = 0.25)
    {
        Mode[] modes = [new(1.0, 1.0, decay), new(2.0, 0.12, decay * 0.5)];
        return Oscillator.Modes(sampleRate, seconds, hz, modes, 0.0008, drop, 0.006);
    }

    /// <summary>Filtered noise shaped by a struck envelope: the raw stuff of taps, flicks and rustles.</summary>
    public static double[] NoiseHit(int sampleRate, double seconds, NoiseSource random, FilterKind kind, double hz,
        double q, double attack, double decay)
    {
        double[] noise = Oscillator.Noise(sampleRate, seconds, random);
        Biquad.Apply(noise, sampleRate, kind, hz, q);
        Envelope.Apply(noise, Envelope.Strike(sampleRate, seconds, attack, decay));
        return noise;
    }

    /// <summary>A held tone of many harmonics, two slightly detuned copies beating slowly: a soft pad or horn.</summary>
    public static double[] Harmonics(int sampleRate, double hz, double seconds, int count, double rolloff,
        double detuneCents)
    {
        int length = (int)Math.Ceiling(seconds * sampleRate);
        var output = new double[length];
        foreach (double cents in (ReadOnlySpan<double>)[-detuneCents, detuneCents])
        {
            double f = StableMath.Detune(hz, cents);
            for (int n = 1; n <= count; n++)
            {
                if (f * n >= sampleRate * 0.45)
                {
                    break;
                }

                double gain = 0.5 * StableMath.Pow(n, -rolloff);
                double step = f * n / sampleRate;
                // Each harmonic starts at its own phase so the copies never add up into a spike.
                double cycles = 0.13 * n + (cents > 0 ? 0.5 : 0.0);
                for (int i = 0; i < length; i++)
                {
                    output[i] += StableMath.SinCycles(cycles) * gain;
                    cycles += step;
                }
            }
        }

        return output;
    }

    /// <summary>Scatters tiny high chimes on pentatonic pitches over a stretch of time, fading as they go.</summary>
    public static void Sparkles(SampleBuffer buffer, NoiseSource random, double from, double to, int count,
        double gain)
    {
        int[] pentatonic = [0, 2, 4, 7, 9];
        for (int k = 0; k < count; k++)
        {
            double at = from + (to - from) * (k + random.Range(0.0, 0.8)) / count;
            int midi = 96 + pentatonic[(int)(random.NextUnit() * pentatonic.Length)] + (random.NextUnit() < 0.3 ? 12 : 0);
            double hz = StableMath.NoteHz(midi);
            double fade = 1.0 - 0.7 * k / count;
            double[] ping = Bell(buffer.SampleRate, hz, 0.25, 0.06, 0.4);
            buffer.Mix(ping, at, gain * fade * random.Range(0.6, 1.0));
        }
    }
}
