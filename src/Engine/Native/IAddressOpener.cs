namespace Engine.Native;

/// <summary>Hands an address (a web page, a mail) to the desktop's own program for it.</summary>
public interface IAddressOpener
{
    /// <summary>Completes with whether a program took the address.</summary>
    Task<bool> Open(string address);
}
