using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A component made anew for each showing, with its text from the message.</summary>
[UIComponent("Windows/Toast")]
public sealed class DemoToast : UIComponent<ToastProps, ToastMsg>
{
    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        Props.txtInfo = Msg?.Info ?? string.Empty;
        Commit();
    }
}
