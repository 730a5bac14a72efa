using Engine.Diagnostics;

namespace Engine.Native;

/// <summary>A world without an SDK: every call is logged and answers nothing.</summary>
public sealed class NoNativePlatform(Logger logger) : INativePlatform
{
    public INativeReceiver? Receiver { get; set; }

    public string? Call(string method, params string[] args)
    {
        logger.Info($"Native: no SDK for \"{method}\"");
        return null;
    }

    public void Deliver()
    {
    }

    public void TakeInput()
    {
    }
}
