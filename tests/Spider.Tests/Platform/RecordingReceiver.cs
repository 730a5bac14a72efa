using Engine.Native;
using Engine.Scene;

namespace Spider.Tests.Platform;

/// <summary>Keeps every message with the frame it arrived in; may answer a message with a call of its own.</summary>
internal sealed class RecordingReceiver(World world) : INativeReceiver
{
    public List<(long Frame, string Message)> Events { get; } = new();

    public List<(long Frame, string Message)> Callbacks { get; } = new();

    public Action<string>? OnCallback { get; set; }

    public IEnumerable<string> All => Events.Concat(Callbacks).OrderBy(m => m.Frame).Select(m => m.Message);

    public void OnSendEvent(string message) => Events.Add((world.Clock.FrameCount, message));

    public void OnSendCallback(string message)
    {
        Callbacks.Add((world.Clock.FrameCount, message));
        OnCallback?.Invoke(message);
    }

    /// <summary>The payload of the callback with this id.</summary>
    public string? Answer(int id) =>
        Callbacks.Select(c => c.Message).FirstOrDefault(m => m.StartsWith(id + "|", StringComparison.Ordinal))?[(id.ToString().Length + 1)..];
}
