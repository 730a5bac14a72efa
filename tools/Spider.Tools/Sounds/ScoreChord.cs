namespace Spider.Tools.Sounds;

/// <summary>One bar's harmony: the bass note and the chord tones from low to high (MIDI numbers).</summary>
public sealed record ScoreChord(int Bass, int[] Tones);
