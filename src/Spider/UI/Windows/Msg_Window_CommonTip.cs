using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>A question or notice with up to two buttons; texts come already localised.</summary>
public sealed record Msg_Window_CommonTip(string Info) : WindowMessage
{
    /// <summary>Caption of the yes button; empty means the localised "YES".</summary>
    public string TxtYes { get; init; } = "";

    /// <summary>Caption of the no button; empty means the localised "NO".</summary>
    public string TxtNo { get; init; } = "";

    /// <summary>Runs after the window has closed by the yes button.</summary>
    public Action? OnYes { get; init; }

    /// <summary>Runs after the window has closed by the no button.</summary>
    public Action? OnNo { get; init; }

    public bool IsShowYes { get; init; } = true;

    public bool IsShowNo { get; init; } = true;
}
