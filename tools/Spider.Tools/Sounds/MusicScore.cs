namespace Spider.Tools.Sounds;

/// <summary>
/// The table music: sixteen bars in C major at a slow walk, one chord a bar, a simple song-like tune
/// over a rolling piano figure. The last bar leans on the dominant and breathes out, so the loop
/// falls back to the first bar as if it were the next one.
/// </summary>
public static class MusicScore
{
    public const double BeatsPerMinute = 80.0;
    public const int BeatsPerBar = 4;

    public static ScoreChord[] Chords()
    {
        var cmaj7 = new ScoreChord(48, [55, 59, 60, 64]);
        var am7 = new ScoreChord(45, [57, 60, 64, 67]);
        var fmaj7 = new ScoreChord(41, [53, 57, 60, 64]);
        var g6 = new ScoreChord(43, [55, 59, 62, 64]);
        var em7 = new ScoreChord(40, [55, 59, 62, 64]);
        var dm7 = new ScoreChord(38, [53, 57, 60, 62]);
        var g7sus = new ScoreChord(43, [55, 60, 62, 65]);
        return [cmaj7, am7, fmaj7, g6, em7, am7, dm7, g7sus, cmaj7, am7, fmaj7, g6, em7, am7, dm7, g7sus];
    }

    /// <summary>The tune, bar by bar: (beat in bar, length in beats, pitch).</summary>
    public static ScoreNote[] Melody()
    {
        (double Beat, double Beats, int Midi)[][] bars =
        [
            [(0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 76), (3, 1, 79)],
            [(0, 2, 84), (2, 1, 83), (3, 1, 81)],
            [(0, 1.5, 81), (1.5, 0.5, 79), (2, 1, 77), (3, 1, 76)],
            [(0, 3, 74)],
            [(0, 1, 71), (1, 1, 76), (2, 1.5, 79), (3.5, 0.5, 81)],
            [(0, 2, 79), (2, 1, 76), (3, 1, 72)],
            [(0, 1.5, 74), (1.5, 0.5, 76), (2, 1, 77), (3, 1, 81)],
            [(0, 3, 79), (3, 0.5, 77), (3.5, 0.5, 74)],
            [(0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 76), (3, 1, 79)],
            [(0, 1.5, 84), (1.5, 0.5, 83), (2, 1, 81), (3, 1, 76)],
            [(0, 1, 77), (1, 1, 81), (2, 1, 84), (3, 1, 81)],
            [(0, 1.5, 83), (1.5, 0.5, 81), (2, 2, 79)],
            [(0, 1, 76), (1, 1, 79), (2, 2, 83)],
            [(0, 1.5, 81), (1.5, 0.5, 79), (2, 2, 76)],
            [(0, 1, 77), (1, 1, 76), (2, 1, 74), (3, 1, 72)],
            [(0, 2.5, 74)],
        ];

        var notes = new List<ScoreNote>();
        for (int bar = 0; bar < bars.Length; bar++)
        {
            foreach ((double beat, double beats, int midi) in bars[bar])
            {
                // Downbeats a touch stronger, as a player would lean on them.
                double velocity = beat == 0 ? 0.85 : beat % 1 == 0 ? 0.72 : 0.62;
                notes.Add(new ScoreNote(bar * BeatsPerBar + beat, beats, midi, velocity));
            }
        }

        return [.. notes];
    }

    /// <summary>
    /// The rolling piano figure under the tune: quarter notes in the first half, flowing eighths in the
    /// second, thinning out in the last bar so the loop can breathe.
    /// </summary>
    public static ScoreNote[] Accompaniment(ScoreChord[] chords)
    {
        int[] figure = [0, 1, 2, 3, 4, 3, 2, 1];
        double[] lean = [0.8, 0.45, 0.55, 0.45, 0.65, 0.45, 0.55, 0.45];
        var notes = new List<ScoreNote>();
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int[] tones = [.. chords[bar].Tones, chords[bar].Tones[0] + 12];
            bool flowing = bar >= chords.Length / 2;
            bool last = bar == chords.Length - 1;
            int steps = flowing && !last ? 8 : 4;
            double step = (double)BeatsPerBar / steps;
            for (int k = 0; k < steps; k++)
            {
                if (last && k >= 2)
                {
                    break;
                }

                int tone = tones[figure[k * (8 / steps) % figure.Length]];
                double beats = flowing ? 1.5 : 2.0;
                notes.Add(new ScoreNote(bar * BeatsPerBar + k * step, beats, tone, lean[k * (8 / steps)]));
            }
        }

        return [.. notes];
    }
}
