using Engine.Scene;
using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>A message to the HUD: <c>new Msg_Window_Main(Window_Main_MsgEnum.HideUI) { IsHodeHideUI = true, RtShow = trmContent }</c>.</summary>
public sealed record Msg_Window_Main(Window_Main_MsgEnum MsgEnum = Window_Main_MsgEnum.RefreshUI) : WindowMessage
{
    /// <summary>With HideUI: the HUD stays hidden until a ReleaseUI comes.</summary>
    public bool IsHodeHideUI { get; init; }

    /// <summary>With HideUI: the sender's content panel, which the HUD lifts clear of the banner.</summary>
    public RectTransform? RtShow { get; init; }

    /// <summary>With AutoComplete: show (true) or hide (false) the auto-complete button.</summary>
    public bool ShowAutoComplete { get; init; } = true;
}
