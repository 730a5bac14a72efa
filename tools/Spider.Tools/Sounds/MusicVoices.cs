namespace Spider.Tools.Sounds;

/// <summary>The three instruments of the table music: a soft piano, a string-like pad and a round bass.</summary>
public static class MusicVoices
{
    private const double PianoRelease = 0.9;

    /// <summary>
    /// A piano-like note held for the given time, then damped. Partials are slightly stretched as on a
    /// real string, two strings a hair apart beat slowly, and the sound dies in two stages (a quick
    /// fall after the strike, then a long ring), the upper partials first.
    /// </summary>
    public static double[] Piano(int sampleRate, int midi, double held, double velocity)
    {
        double hz = StableMath.NoteHz(midi);
        double seconds = held + PianoRelease;
        int length = (int)Math.Ceiling(seconds * sampleRate);
        int heldSamples = (int)(held * sampleRate);
        var output = new double[length];
        int rise = Math.Max(1, (int)(0.004 * sampleRate));
        double ring = 2.6 * StableMath.Pow(261.6 / hz, 0.6);
        double damp = StableMath.Exp(-1.0 / (0.14 * sampleRate));

        for (int n = 1; n <= 8; n++)
        {
            double partialHz = hz * n * Math.Sqrt(1.0 + 0.00035 * n * n);
            if (partialHz >= sampleRate * 0.45)
            {
                break;
            }

            double gain = StableMath.Pow(n, -1.1) * StableMath.Exp(-(n - 1) * (0.75 - 0.45 * velocity));
            double fastFall = StableMath.Exp(-1.0 / (0.25 * ring / (1.0 + 0.4 * (n - 1)) * sampleRate));
            double slowFall = StableMath.Exp(-1.0 / (ring / (1.0 + 0.4 * (n - 1)) * sampleRate));
            foreach (double cents in (ReadOnlySpan<double>)[-0.8, 0.8])
            {
                double step = StableMath.Detune(partialHz, cents) / sampleRate;
                double cycles = cents > 0 ? 0.25 : 0.0;
                double fast = 0.55;
                double slow = 0.45;
                double off = 1.0;
                for (int i = 0; i < length; i++)
                {
                    double shape = i < rise ? Envelope.RaisedCosine((double)i / rise) : 1.0;
                    output[i] += StableMath.SinCycles(cycles) * gain * 0.5 * (fast + slow) * shape * off;
                    cycles += step;
                    fast *= fastFall;
                    slow *= slowFall;
                    if (i >= heldSamples)
                    {
                        off *= damp;
                    }
                }
            }
        }

        Envelope.FadeTail(output, (int)(0.05 * sampleRate));
        return output;
    }

    /// <summary>A soft chord tone that swells in, holds and fades: mostly low harmonics, gently chorused.</summary>
    public static double[] Pad(int sampleRate, int midi, double attack, double hold, double release)
    {
        double[] gain = Envelope.Swell(sampleRate, attack, hold, release);
        double[] tone = Timbres.Harmonics(sampleRate, StableMath.NoteHz(midi), (double)gain.Length / sampleRate, 6, 2.2, 6.0);
        Envelope.Apply(tone, gain);
        return tone;
    }

    /// <summary>A round bass note: a plucked fundamental with a little of its octave, fading out smoothly at its end.</summary>
    public static double[] Bass(int sampleRate, int midi, double seconds)
    {
        Mode[] modes = [new(1.0, 1.0, 2.2), new(2.0, 0.28, 1.1), new(3.0, 0.07, 0.5)];
        double[] note = Oscillator.Modes(sampleRate, seconds, StableMath.NoteHz(midi), modes, 0.025);
        Envelope.FadeTail(note, (int)(0.35 * sampleRate));
        return note;
    }
}
