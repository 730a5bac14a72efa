using Engine.Scene;
using Spider.UI.Windows;

namespace Spider.UI;

/// <summary>Shows one window once the HUD is up (the command line's --open), with a sample message where it needs one, then leaves.</summary>
public sealed class StartupWindowOpener : Behaviour
{
    public WindowEnum? Window { get; set; }

    protected override void Update()
    {
        if (Window is not { } id)
        {
            return;
        }

        if (!World.Windows.IsOpen(WindowEnum.Main))
        {
            return;
        }

        Window = null;
        GameWindows.TryShow(World, id, SampleWindowMessages.For(id));
        Enabled = false;
    }
}
