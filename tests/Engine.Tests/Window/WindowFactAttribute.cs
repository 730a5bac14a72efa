using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>A test that opens a real window: skipped, with the reason, when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopHost.HasDisplay())
        {
            Skip = "No display (DISPLAY is unset): run the window tests under xvfb-run, as ./test does";
        }
    }
}
