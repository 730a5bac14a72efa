using System.Globalization;

namespace Spider.Platform;

/// <summary>An answer waiting for its frame: never before <see cref="DueFrame"/>, never before <see cref="DueTime"/> (unscaled seconds).</summary>
internal sealed record NativeMessage(NativeMessageKind Kind, string Name, int Id, string Json, long DueFrame, double DueTime)
{
    /// <summary>The receiver's text: "name|json" or "id|json".</summary>
    public string Text => Kind == NativeMessageKind.Event ? $"{Name}|{Json}" : $"{Id.ToString(CultureInfo.InvariantCulture)}|{Json}";
}
