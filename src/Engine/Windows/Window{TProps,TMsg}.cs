namespace Engine.Windows;

/// <summary>
/// A window that takes a message record: the message it was opened with is kept in <see cref="Msg"/>
/// (a message of another type leaves it empty, no message keeps the last), and messages sent to it
/// go to <see cref="OnMessage"/>.
/// </summary>
public abstract class Window<TProps, TMsg> : Window<TProps> where TProps : class, new() where TMsg : WindowMessage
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

    /// <summary>A message sent to the window while it is open.</summary>
    protected virtual void OnMessage(TMsg message)
    {
    }

    private protected override bool TryDeliver(WindowMessage message)
    {
        if (message is not TMsg own)
        {
            return false;
        }

        OnMessage(own);
        return true;
    }
}
