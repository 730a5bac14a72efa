using Engine.Scene;
using Engine.Windows;
using Spider.Core;

namespace Spider.UI.Windows;

/// <summary>
/// A notice or a yes/no question. The action of the button pressed runs once the tip has gone.
/// A tip asked for while another is up (or leaving) waits for it, so neither answer is lost.
/// </summary>
[Window(WindowEnum.CommonTip, Layer = WindowLayer.Centre)]
public sealed class Window_CommonTip : ModalWindow<Props_Window_CommonTip, Msg_Window_CommonTip>
{
    private readonly Queue<Msg_Window_CommonTip> waiting = new();
    private readonly RectTransform trmContent = null!;
    private bool isYes;
    private bool isNo;

    protected override RectTransform Content => trmContent;

    protected override bool ParksHud => false;

    protected override bool SlidesInEveryOpen => true;

    // A question is answered by its buttons, never by a tap beside it.
    protected override Action? DimmerTap => null;

    public override void Open(WindowMessage? message)
    {
        if (message is Msg_Window_CommonTip tip && (IsOpen || IsClosing) && !ReferenceEquals(tip, Msg))
        {
            waiting.Enqueue(tip);
            return;
        }

        isYes = false;
        isNo = false;
        base.Open(message);
    }

    public override void Close()
    {
        var answer = isYes ? Msg?.OnYes : isNo ? Msg?.OnNo : null;
        OnNext = () =>
        {
            answer?.Invoke();
            ShowWaiting();
        };
        base.Close();
    }

    protected override void Refresh()
    {
        var msg = Msg;
        Props.txtInfo = msg?.Info ?? string.Empty;
        Props.txtYes = string.IsNullOrEmpty(msg?.TxtYes) ? GameUtil.Localize("YES") : msg.TxtYes;
        Props.txtNo = string.IsNullOrEmpty(msg?.TxtNo) ? GameUtil.Localize("NO") : msg.TxtNo;
        Props.actYes = msg?.IsShowYes ?? true;
        Props.actNo = msg?.IsShowNo ?? true;
        Commit();
    }

    private void BtnYes()
    {
        if (IsOpen)
        {
            isYes = true;
            BtnClose();
        }
    }

    private void BtnNo()
    {
        if (IsOpen)
        {
            isNo = true;
            BtnClose();
        }
    }

    protected override void BtnClose()
    {
        if (IsOpen)
        {
            base.BtnClose();
        }
    }

    // The answer may have asked for a tip of its own; that one is up now and the rest wait for it.
    private void ShowWaiting()
    {
        if (!IsOpen && waiting.TryDequeue(out var next))
        {
            Windows.Show(WindowEnum.CommonTip, next);
        }
    }
}
