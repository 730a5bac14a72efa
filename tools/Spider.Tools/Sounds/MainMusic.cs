namespace Spider.Tools.Sounds;

/// <summary>
/// Renders the table music as one seamless loop: whatever rings past the end of the last bar is
/// folded back onto the start, and the room is run over the loop twice so its tail wraps round too.
/// </summary>
public static class MainMusic
{
    public const int Rate = 22050;
    private const double TailSeconds = 5.0;
    private const double ReverbWet = 0.32;

    public static SampleBuffer Render()
    {
        double beat = 60.0 / MusicScore.BeatsPerMinute;
        double bar = beat * MusicScore.BeatsPerBar;
        ScoreChord[] chords = MusicScore.Chords();
        int loop = (int)Math.Round(chords.Length * bar * Rate);
        var dry = new double[loop + (int)(TailSeconds * Rate)];

        for (int b = 0; b < chords.Length; b++)
        {
            double start = b * bar;
            bool last = b == chords.Length - 1;
            foreach (int midi in chords[b].Tones)
            {
                double[] pad = last
                    ? MusicVoices.Pad(Rate, midi, 1.0, 0.3, 1.5)
                    : MusicVoices.Pad(Rate, midi, 1.0, bar - 1.0, 1.4);
                MixInto(dry, pad, start, 0.045);
            }

            MixInto(dry, MusicVoices.Bass(Rate, chords[b].Bass, last ? 2.4 : bar + 0.2), start, 0.20);
        }

        foreach (ScoreNote note in MusicScore.Accompaniment(chords))
        {
            double[] piano = MusicVoices.Piano(Rate, note.Midi, note.Beats * beat, note.Velocity);
            MixInto(dry, piano, note.Beat * beat, 0.17 * note.Velocity);
        }

        foreach (ScoreNote note in MusicScore.Melody())
        {
            double[] piano = MusicVoices.Piano(Rate, note.Midi, note.Beats * beat * 0.95, note.Velocity);
            MixInto(dry, piano, note.Beat * beat, 0.33 * note.Velocity);
        }

        for (int i = loop; i < dry.Length; i++)
        {
            dry[i % loop] += dry[i];
        }

        var buffer = new SampleBuffer(Rate, 1, loop);
        double[] output = buffer.Mono;
        var room = new Reverb(Rate, 0.78, 0.5);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < loop; i++)
            {
                double wet = room.Next(dry[i]);
                if (pass == 1)
                {
                    output[i] = dry[i] + wet * ReverbWet;
                }
            }
        }

        // Quieter than the effects: it sits under the game, not on top of it.
        Mastering.NormalizePeak(buffer, -6.0);
        return buffer;
    }

    private static void MixInto(double[] target, double[] signal, double startSeconds, double gain)
    {
        int start = (int)Math.Round(startSeconds * Rate);
        int n = Math.Min(signal.Length, target.Length - start);
        for (int i = 0; i < n; i++)
        {
            target[start + i] += signal[i] * gain;
        }
    }
}
