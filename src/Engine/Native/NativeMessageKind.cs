/*
 * Tells NativeSdk whether a queued message goes out by event name or by callback id.
 */
namespace Engine.Native;

public enum NativeMessageKind
{
    Event,
    Callback,
}
