namespace Engine.Windows;

/// <summary>A window that takes messages of a record type other than its own (its own go to OnMessage).</summary>
public interface IMessageHandler<in T> where T : WindowMessage
{
    void OnMessage(T message);
}
