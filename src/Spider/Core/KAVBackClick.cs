using Engine.Input;
using Engine.Scene;

namespace Spider.Core;

/// <summary>The back key (Escape on the desktop) asks the SDK to exit; what follows is the SDK's.</summary>
public sealed class KAVBackClick : Behaviour
{
    protected override void Update()
    {
        if (World.Keyboard.GetKeyUp(KeyCode.Escape))
        {
            Client.Inst?.KAV?.Exit();
        }
    }
}
