using System.Collections.Concurrent;
using System.Diagnostics;

namespace Spider.Tools.Soak;

/// <summary>A started child and what it has said.</summary>
public sealed class ChildRun(Process process)
{
    public Process Process { get; } = process;

    public BlockingCollection<TraceLine> Incoming { get; } = new();

    public List<TraceLine> Lines { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();
}
