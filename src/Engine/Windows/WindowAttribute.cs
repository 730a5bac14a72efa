namespace Engine.Windows;

/// <summary>
/// Declares a window class: its identifier (the game's window enumeration value, or an int) and
/// its layout path, "Windows/" and the class name when not given.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WindowAttribute : Attribute
{
    public WindowAttribute(object id, string? layout = null)
    {
        Id = id is Enum e ? Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture) : id is int i ? i : throw new ArgumentException("A window id is an enum value or an int", nameof(id));
        Layout = layout;
    }

    public int Id { get; }

    public string? Layout { get; }

    /// <summary>The layer the window is shown on unless the show names another.</summary>
    public WindowLayer Layer { get; set; } = WindowLayer.Bottom;
}
