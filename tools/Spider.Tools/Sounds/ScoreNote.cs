namespace Spider.Tools.Sounds;

/// <summary>A note of the score: where it starts and how long it lasts, in beats, its MIDI pitch and its loudness 0..1.</summary>
public readonly record struct ScoreNote(double Beat, double Beats, int Midi, double Velocity);
