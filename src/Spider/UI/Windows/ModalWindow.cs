using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.UI.Components;

namespace Spider.UI.Windows;

/// <summary>
/// The modal pattern most windows follow. Opening parks the HUD, slides the content panel in from
/// below (not again while already open), shows the dimmer under the window and fills the props.
/// The close button (and a dimmer tap) releases the HUD and closes; closing hides the dimmer, slides
/// the panel out with input blocked, then runs the pending <see cref="OnNext"/> once. Shown again
/// while sliding out, the window is whole and open again and its OnNext does not run.
/// </summary>
public abstract class ModalWindow<TProps, TMsg> : Window<TProps, TMsg> where TProps : class, new() where TMsg : WindowMessage
{
    /// <summary>The client of the window's own world.</summary>
    protected Client? Client => World.Services.TryGet<Client>();

    /// <summary>The panel that slides (the layout's trmContent).</summary>
    protected abstract RectTransform Content { get; }

    /// <summary>False for the windows that do not park the HUD (the win and tip windows).</summary>
    protected virtual bool ParksHud => true;

    /// <summary>True for the windows that slide in at every opening (the tip, rating and feedback windows).</summary>
    protected virtual bool SlidesInEveryOpen => false;

    protected virtual float DimmerAlpha => 0.75f;

    /// <summary>What a tap on the dimmer does: the close button by default; null does nothing.</summary>
    protected virtual Action? DimmerTap => BtnClose;

    /// <summary>Runs once after the window has slid out (set by the button that closes it).</summary>
    protected Action? OnNext { get; set; }

    public override void Open(WindowMessage? message)
    {
        if (ParksHud)
        {
            Windows.Send(WindowEnum.Main, new Msg_Window_Main(Window_Main_MsgEnum.HideUI) { IsHodeHideUI = true, RtShow = Content });
        }

        if (!IsOpen || SlidesInEveryOpen)
        {
            UIAnim.SlideInFromBottom(Content);
        }

        base.Open(message);
        Component_AlphaBG.Show(Transform, DimmerAlpha, DimmerTap);
        Refresh();
    }

    public override void Close()
    {
        Component_AlphaBG.Hide();
        CloseAfter(UIAnim.SlideOutToBottom(Content), () =>
        {
            var next = OnNext;
            OnNext = null;
            next?.Invoke();
        });
    }

    /// <summary>Fills the props and commits them; runs on every opening.</summary>
    protected virtual void Refresh() => Commit();

    /// <summary>The close button: lets the HUD come back, then closes.</summary>
    protected virtual void BtnClose()
    {
        if (ParksHud)
        {
            Windows.Send(WindowEnum.Main, new Msg_Window_Main(Window_Main_MsgEnum.ReleaseUI));
        }

        Close();
    }
}
