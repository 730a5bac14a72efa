using Engine.Scene;
using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>A message to the HUD window.</summary>
public sealed record Msg_Window_Main : WindowMessage
{
    public Msg_Window_Main()
    {
    }

    public Msg_Window_Main(Window_Main_MsgEnum msgEnum) => MsgEnum = msgEnum;

    public Window_Main_MsgEnum MsgEnum { get; init; } = Window_Main_MsgEnum.RefreshUI;

    /// <summary>With HideUI: the HUD stays parked until a ReleaseUI comes.</summary>
    public bool IsHodeHideUI { get; init; }

    /// <summary>With HideUI: the sender's content panel, which the HUD lifts clear of the banner.</summary>
    public RectTransform? RtShow { get; init; }

    /// <summary>With AutoComplete: show (true) or hide (false) the auto-complete button.</summary>
    public bool ShowAutoComplete { get; init; } = true;
}
