/*
 * Selects whether a message is addressed by name or callback id.
 */
namespace Spider.Platform;

public enum NativeMessageKind
{
    Event,
    Callback,
}
