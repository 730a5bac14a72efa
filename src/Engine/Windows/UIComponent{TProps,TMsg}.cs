namespace Engine.Windows;

/// <summary>A component that keeps the message it was opened with (a message of another type leaves it empty).</summary>
public abstract class UIComponent<TProps, TMsg> : UIComponent<TProps> where TProps : class, new() where TMsg : WindowMessage
{
    public TMsg? Msg { get; protected set; }

    public override void Open(WindowMessage? message)
    {
        if (message is TMsg own)
        {
            Msg = own;
        }
        else if (message is not null)
        {
            Msg = null;
        }

        base.Open(message);
    }
}
