/*
 * Synthesizes two one-channel effects by mixing short layers into a buffer, each at a start time
 * in seconds and with its own gain, then handing the buffer to Mastering.FinishEffect. Each method
 * seeds its own NoiseSource with a constant and passes it through its noisy layers in turn.
 * Adding, removing or reordering a draw therefore changes the random values that later layers get.
 */
namespace Spider.Tools.Sounds;

/// <summary>The start and the end of a game.</summary>
public static class GameSounds
{
    private const int Rate = 44100;

    /// <summary>A new deal: a quick riffle of the deck, then the squared pack set down.</summary>
    public static SampleBuffer GameStartNew()
    {
        var random = new NoiseSource(0x5A0FF1E);
        var buffer = new SampleBuffer(Rate, 1, 0.5);

        double[] air = Oscillator.Noise(Rate, 0.42, random);
        Biquad.Apply(air, Rate, FilterKind.BandPass, 1800.0, 0.6);
        // The three parts add up to the 0.42 s of noise; Envelope.Apply would silence anything
        // beyond the curve.
        Envelope.Apply(air, Envelope.Swell(Rate, 0.08, 0.22, 0.12));
        buffer.Mix(air, 0.01, 0.10);

        const int flicks = 34;
        for (int k = 0; k < flicks; k++)
        {
            double progress = (double)k / flicks;
            // The thumbs let go a little faster towards the end of the riffle.
            double at = 0.015 + 0.36 * StableMath.Pow(progress, 1.15) + random.Range(-0.002, 0.002);
            // Loudness climbs over the first fifth of the riffle, then sinks to about 0.66. At k =
            // 0 it is zero, so the first flick is silent but still draws random values.
            double swell = Envelope.RaisedCosine(Math.Min(1.0, progress * 5.0)) * (1.0 - 0.35 * progress);
            double hz = random.Range(2400.0, 4800.0);
            double[] flick = Timbres.NoiseHit(Rate, 0.02, random, FilterKind.BandPass, hz, 1.1, 0.0003,
                random.Range(0.003, 0.006));
            buffer.Mix(flick, Math.Max(0.0, at), swell * random.Range(0.55, 1.0));
        }

        // The last flick starts near 0.363 s, so the pack lands just after it.
        const double square = 0.405;
        buffer.Mix(Timbres.NoiseHit(Rate, 0.08, random, FilterKind.LowPass, 1500.0, 0.7, 0.001, 0.02), square, 0.9);
        double[] thump = Oscillator.Sine(Rate, 0.08, 200.0, 130.0, 0.015);
        Envelope.Apply(thump, Envelope.Strike(Rate, 0.08, 0.001, 0.02));
        buffer.Mix(thump, square, 0.45);

        return Mastering.FinishEffect(buffer);
    }

    /// <summary>The win: a bright arpeggio running up to a held major chord, sparkling and ringing out.</summary>
    public static SampleBuffer GameWin()
    {
        var random = new NoiseSource(0x6A3E);
        var buffer = new SampleBuffer(Rate, 1, 2.4);

        int[] run = [67, 72, 76, 79, 84, 88];
        for (int k = 0; k < run.Length; k++)
        {
            double[] note = Timbres.Pluck(Rate, StableMath.NoteHz(run[k]), 0.8, 0.35, 1.0);
            // Notes start 75 ms apart, the last at 0.375 s, ahead of the chord at 0.5 s.
            buffer.Mix(note, k * 0.075, 0.34);
            buffer.Mix(Timbres.Bell(Rate, StableMath.NoteHz(run[k] + 12), 0.5, 0.12, 0.5), k * 0.075, 0.10);
        }

        const double chordAt = 0.5;
        foreach (int midi in (ReadOnlySpan<int>)[60, 67, 72, 76, 79, 84])
        {
            double[] horn = Timbres.Harmonics(Rate, StableMath.NoteHz(midi), 1.9, 7, 1.3, 4.0);
            Envelope.Apply(horn, Envelope.Strike(Rate, 1.9, 0.035, 0.6));
            // Six notes overlap here, hence the low gain; 0.5 s plus 1.9 s just fills the 2.4 s
            // buffer.
            buffer.Mix(horn, chordAt, 0.09);
        }

        foreach (int midi in (ReadOnlySpan<int>)[84, 88, 91])
        {
            buffer.Mix(Timbres.Bell(Rate, StableMath.NoteHz(midi), 1.8, 0.6, 0.7), chordAt, 0.22);
        }

        Timbres.Sparkles(buffer, random, chordAt + 0.08, 1.7, 16, 0.15);

        new Reverb(Rate, 0.72, 0.45).AddTo(buffer.Mono, 0.35);
        // Fading follows the reverb so that it also covers the echoes the reverb adds.
        Mastering.FadeEdges(buffer, 0.0, 0.35);
        return Mastering.FinishEffect(buffer);
    }
}
