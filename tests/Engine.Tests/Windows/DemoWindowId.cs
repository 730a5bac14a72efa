/*
 * Identifies the test windows, whose classes name these values in their Window attribute.
 */
namespace Engine.Tests.Windows;

public enum DemoWindowId
{
    Demo = 10,
    Slide = 11,
    Plain = 12,
    NoLayout = 13,
}
