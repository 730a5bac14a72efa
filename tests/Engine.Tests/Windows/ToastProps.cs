/*
 * Holds a toast's one text, matched to its node by name.
 */
namespace Engine.Tests.Windows;

public sealed class ToastProps
{
    public string txtInfo = string.Empty;
}
