namespace Spider.Core;

/// <summary>A repeating callback of the System module and when it last ran (unscaled seconds).</summary>
public sealed class IntervalCallback
{
    public float LastRun { get; set; }

    public List<Action> Callback { get; } = new();
}
