/*
 * Holds one item's values, nested in DemoProps singly and in a list.
 */
using Engine.Windows;

namespace Engine.Tests.Windows;

public sealed class DemoItem : ItemProps
{
    public string txtLabel = string.Empty;
    public Action? btnClick;
    public bool actOn;
}
