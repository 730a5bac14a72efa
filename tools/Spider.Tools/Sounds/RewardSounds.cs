/*
 * Renders three mono reward effects, which SoundCatalog hands out as recipes and SoundsCommand
 * encodes to WAV. Each public method layers synthesised voices into a fresh buffer, runs a reverb
 * over the mix, fades the end and returns through Mastering.FinishEffect. That last step
 * normalises the peak, so the mix gains set only the balance between layers, not the final
 * loudness. Buffers, reverbs and fixed-seed noise sources are created per call, so no state
 * carries over between renders.
 */
namespace Spider.Tools.Sounds;

/// <summary>Coins, stars and the award window: the sounds of getting something.</summary>
public static class RewardSounds
{
    private const int Rate = 44100;

    /// <summary>The classic coin: a short note leaping up a fourth to a ringing one, with glints on top.</summary>
    public static SampleBuffer GetCoin()
    {
        var random = new NoiseSource(0xC011);
        var buffer = new SampleBuffer(Rate, 1, 0.45);

        Mode[] metal =
        [
            new(1.0, 1.0, 0.16),
            new(2.0, 0.22, 0.08),
            new(3.01, 0.10, 0.05),
            new(4.23, 0.06, 0.03),
        ];
        double[] first = Oscillator.Modes(Rate, 0.075, StableMath.NoteHz(83), metal, 0.001);
        Envelope.FadeTail(first, (int)(0.012 * Rate));
        buffer.Mix(first, 0.0, 0.7);
        // Starts 5 ms before the first note ends, so the two overlap under its 12 ms fade; 0.07 +
        // 0.38 s exactly fills the 0.45 s buffer.
        buffer.Mix(Oscillator.Modes(Rate, 0.38, StableMath.NoteHz(88), metal, 0.001), 0.07, 0.9);

        for (int k = 0; k < 5; k++)
        {
            // Pitch is drawn before the start offset in each round; reordering these draws changes
            // every glint after the first draw.
            double hz = random.Range(4200.0, 7500.0);
            double[] glint = Oscillator.Modes(Rate, 0.06, hz, [new Mode(1.0, 1.0, 0.012)], 0.0005);
            // The last glint (k = 4) starts between 0.26 and 0.28 s at gain 0.12 * 0.52 = 0.0624.
            buffer.Mix(glint, 0.08 + k * 0.045 + random.Range(0.0, 0.02), 0.12 * (1.0 - 0.12 * k));
        }

        new Reverb(Rate, 0.35, 0.5, 0.5).AddTo(buffer.Mono, 0.15);
        // AddTo stops at the buffer's end, which cuts the reverb tail short; this longer fade
        // hides the cut before FinishEffect adds its own 15 ms one.
        Mastering.FadeEdges(buffer, 0.0, 0.06);
        return Mastering.FinishEffect(buffer);
    }

    /// <summary>A star arriving: one clear bell ding (frequency-modulated, the way a small struck bell rings).</summary>
    public static SampleBuffer GetStar()
    {
        var buffer = new SampleBuffer(Rate, 1, 0.5);

        double[] ding = FmBell(StableMath.NoteHz(91), 0.48, 0.26, 1.3);
        Biquad.Apply(ding, Rate, FilterKind.LowPass, 8000.0);
        buffer.Mix(ding, 0.0, 1.0);
        double[] under = Timbres.Bell(Rate, StableMath.NoteHz(79), 0.48, 0.20, 0.4);
        buffer.Mix(under, 0.0, 0.35);

        new Reverb(Rate, 0.45, 0.5, 0.6).AddTo(buffer.Mono, 0.22);
        Mastering.FadeEdges(buffer, 0.0, 0.08);
        return Mastering.FinishEffect(buffer);
    }

    /// <summary>The award window: a harp sweep up the pentatonic scale that blooms into a shimmering chord.</summary>
    public static SampleBuffer AwardShow()
    {
        var random = new NoiseSource(0xA3A4D);
        var buffer = new SampleBuffer(Rate, 1, 2.2);

        int[] sweep = [67, 69, 72, 74, 76, 79, 81, 84, 86, 88, 91];
        for (int k = 0; k < sweep.Length; k++)
        {
            double[] note = Timbres.Pluck(Rate, StableMath.NoteHz(sweep[k]), 0.9, 0.45, 0.7);
            // The eleventh pluck starts at 0.40 s with gain 0.50, leading into the chord at 0.48
            // s.
            buffer.Mix(note, k * 0.04, 0.30 + 0.02 * k);
        }

        const double bloom = 0.48;
        foreach (int midi in (ReadOnlySpan<int>)[72, 76, 79, 86])
        {
            // Ends at 0.48 + 1.7 = 2.18 s, just inside the 2.2 s buffer; Mix would silently drop
            // any excess.
            buffer.Mix(Timbres.Bell(Rate, StableMath.NoteHz(midi), 1.7, 0.55, 0.6), bloom, 0.32);
            double[] pad = Timbres.Harmonics(Rate, StableMath.NoteHz(midi), 1.6, 5, 1.6, 5.0);
            Envelope.Apply(pad, Envelope.Strike(Rate, 1.6, 0.06, 0.5));
            buffer.Mix(pad, bloom, 0.10);
        }

        Timbres.Sparkles(buffer, random, bloom + 0.05, 1.5, 12, 0.16);

        new Reverb(Rate, 0.7, 0.45).AddTo(buffer.Mono, 0.35);
        Mastering.FadeEdges(buffer, 0.0, 0.3);
        return Mastering.FinishEffect(buffer);
    }

    private static double[] FmBell(double hz, double seconds, double decay, double index)
    {
        // Carrier to modulator 1 : 3.5 gives the bell's inharmonic ring; the brightness fades faster than the tone.
        int length = (int)Math.Ceiling(seconds * Rate);
        var output = new double[length];
        double[] gain = Envelope.Strike(Rate, seconds, 0.001, decay);
        // Modulation depth decays with a time constant of 35% of the given decay: 0.26 s gives
        // 0.091 s.
        double depthFall = StableMath.Exp(-1.0 / (decay * 0.35 * Rate));
        double depth = index;
        double carrier = 0.0;
        double modulator = 0.0;
        for (int i = 0; i < length; i++)
        {
            double swing = depth * StableMath.SinCycles(modulator);
            // The swing is in radians while SinCycles takes whole turns, hence the division by
            // Tau.
            output[i] = StableMath.SinCycles(carrier + swing / StableMath.Tau) * gain[i];
            carrier += hz / Rate;
            modulator += hz * 3.5 / Rate;
            depth *= depthFall;
        }

        return output;
    }
}
