namespace Spider.Tools.Sounds;

/// <summary>Buttons and switches: soft, short, never shrill.</summary>
public static class UiSounds
{
    private const int Rate = 44100;

    /// <summary>A round little "tup", like pressing a soft rubber key.</summary>
    public static SampleBuffer ButtonTap()
    {
        var random = new NoiseSource(0xB7A9);
        var buffer = new SampleBuffer(Rate, 1, 0.08);

        buffer.Mix(Timbres.Blip(Rate, 880.0, 0.07, 0.014, 0.6), 0.0, 1.0);
        double[] body = Oscillator.Sine(Rate, 0.05, 330.0, 260.0, 0.01);
        Envelope.Apply(body, Envelope.Strike(Rate, 0.05, 0.001, 0.010));
        buffer.Mix(body, 0.0, 0.35);
        buffer.Mix(Timbres.NoiseHit(Rate, 0.02, random, FilterKind.BandPass, 4500.0, 1.0, 0.0002, 0.0015), 0.0, 0.5);

        return Mastering.FinishEffect(buffer);
    }

    /// <summary>A button that cannot be used now: two dull, falling boops ("uh-uh"), kind rather than scolding.</summary>
    public static SampleBuffer ButtonDecline()
    {
        var buffer = new SampleBuffer(Rate, 1, 0.27);
        buffer.Mix(Boop(StableMath.NoteHz(68)), 0.0, 1.0);
        buffer.Mix(Boop(StableMath.NoteHz(63)), 0.115, 0.9);
        Biquad.Apply(buffer.Mono, Rate, FilterKind.LowPass, 2400.0);
        return Mastering.FinishEffect(buffer);
    }

    /// <summary>A switch turned on: two quick blips stepping up.</summary>
    public static SampleBuffer ToggleOn() => TwoBlips(0x7061, StableMath.NoteHz(79), StableMath.NoteHz(86));

    /// <summary>A switch turned off (also an undo): the same two blips stepping down.</summary>
    public static SampleBuffer ToggleOff() => TwoBlips(0x70FF, StableMath.NoteHz(86), StableMath.NoteHz(79));

    private static SampleBuffer TwoBlips(ulong seed, double firstHz, double secondHz)
    {
        var random = new NoiseSource(seed);
        var buffer = new SampleBuffer(Rate, 1, 0.14);
        buffer.Mix(Timbres.Blip(Rate, firstHz, 0.05, 0.010, 0.15), 0.0, 0.8);
        buffer.Mix(Timbres.Blip(Rate, secondHz, 0.09, 0.020, 0.15), 0.048, 1.0);
        buffer.Mix(Timbres.NoiseHit(Rate, 0.015, random, FilterKind.HighPass, 3000.0, 0.7, 0.0002, 0.0015), 0.0, 0.25);
        buffer.Mix(Timbres.NoiseHit(Rate, 0.015, random, FilterKind.HighPass, 3000.0, 0.7, 0.0002, 0.0015), 0.048, 0.25);
        return Mastering.FinishEffect(buffer);
    }

    private static double[] Boop(double hz)
    {
        // Odd harmonics only, falling away fast: hollow and soft.
        Mode[] hollow = [new(1.0, 1.0, 0.05), new(3.0, 0.16, 0.03), new(5.0, 0.05, 0.02)];
        return Oscillator.Modes(Rate, 0.14, hz, hollow, 0.004, 0.04, 0.02);
    }
}
