namespace Spider.Tools.Bench;

/// <summary>What one start of a program measured: seconds to its window, memory in MB 10 s in, CPU % of one core while idle.</summary>
public sealed record ProgramFigures(double MappedSeconds, double RssMb, double PeakRssMb, double IdleCpuPercent, double? DealtSeconds = null);
