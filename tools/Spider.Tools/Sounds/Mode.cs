namespace Spider.Tools.Sounds;

/// <summary>One resonance of a struck body: frequency as a multiple of the base, level, and decay time in seconds.</summary>
public readonly record struct Mode(double Ratio, double Gain, double Decay);
