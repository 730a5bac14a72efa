namespace Spider.Tools.Sounds;

/// <summary>The sounds of handling cards on the table.</summary>
public static class CardSounds
{
    private const int Rate = 44100;

    /// <summary>
    /// A card picked up or laid down: a breath of paper sliding, then a soft papery snap on felt.
    /// Dealing plays it many times in a row, so it stays short and dry.
    /// </summary>
    public static SampleBuffer Touch()
    {
        var random = new NoiseSource(0x70C4);
        var buffer = new SampleBuffer(Rate, 1, 0.13);
        const double snapAt = 0.016;

        double[] slide = Oscillator.Noise(Rate, 0.024, random);
        Biquad.Apply(slide, Rate, FilterKind.HighPass, 3500.0);
        Envelope.Apply(slide, Envelope.Swell(Rate, 0.016, 0.0, 0.008));
        buffer.Mix(slide, 0.0, 0.12);

        buffer.Mix(Timbres.NoiseHit(Rate, 0.08, random, FilterKind.BandPass, 3000.0, 0.8, 0.0006, 0.010), snapAt, 1.0);
        buffer.Mix(Timbres.NoiseHit(Rate, 0.10, random, FilterKind.LowPass, 1300.0, 0.7, 0.0010, 0.022), snapAt, 0.40);

        double[] thump = Oscillator.Sine(Rate, 0.07, 230.0, 140.0, 0.012);
        Envelope.Apply(thump, Envelope.Strike(Rate, 0.07, 0.001, 0.016));
        buffer.Mix(thump, snapAt, 0.18);

        return Mastering.FinishEffect(buffer);
    }

    /// <summary>A move that is not allowed: one soft, low wooden knock, felt more than heard.</summary>
    public static SampleBuffer Miss()
    {
        var random = new NoiseSource(0x3155);
        var buffer = new SampleBuffer(Rate, 1, 0.28);

        Mode[] wood =
        [
            new(1.0, 1.0, 0.055),
            new(2.31, 0.36, 0.028),
            new(3.87, 0.18, 0.016),
            new(5.62, 0.08, 0.009),
        ];
        buffer.Mix(Oscillator.Modes(Rate, 0.26, 265.0, wood, 0.0012, 0.07, 0.012), 0.0, 1.0);

        double[] body = Oscillator.Sine(Rate, 0.2, 118.0, 98.0, 0.03);
        Envelope.Apply(body, Envelope.Strike(Rate, 0.2, 0.002, 0.045));
        buffer.Mix(body, 0.0, 0.35);

        buffer.Mix(Timbres.NoiseHit(Rate, 0.03, random, FilterKind.LowPass, 2200.0, 0.7, 0.0004, 0.004), 0.0, 0.35);

        Biquad.Apply(buffer.Mono, Rate, FilterKind.LowPass, 3500.0);
        return Mastering.FinishEffect(buffer);
    }

    /// <summary>A card reaching its place: a bright two-note chime rising a fifth, with a little air.</summary>
    public static SampleBuffer Found()
    {
        var random = new NoiseSource(0xF0D1);
        var buffer = new SampleBuffer(Rate, 1, 0.48);

        buffer.Mix(Timbres.Bell(Rate, StableMath.NoteHz(88), 0.46, 0.22), 0.0, 0.75);
        buffer.Mix(Timbres.Bell(Rate, StableMath.NoteHz(95), 0.40, 0.20, 0.8), 0.065, 0.6);
        buffer.Mix(Timbres.NoiseHit(Rate, 0.02, random, FilterKind.HighPass, 6000.0, 0.7, 0.0003, 0.003), 0.0, 0.12);

        new Reverb(Rate, 0.45, 0.5, 0.6).AddTo(buffer.Mono, 0.30);
        Mastering.FadeEdges(buffer, 0.0, 0.08);
        return Mastering.FinishEffect(buffer);
    }
}
