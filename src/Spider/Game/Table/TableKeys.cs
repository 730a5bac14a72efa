using Engine.Input;
using Engine.Scene;

namespace Spider.Game.Table;

/// <summary>Until the HUD has its undo button: the Z key undoes.</summary>
public sealed class TableKeys : Behaviour
{
    protected override void Update()
    {
        // The keys are input too: while the pointer is blocked they wait as well.
        if (World.Keyboard.GetKeyDown(KeyCode.Z) && !World.Windows.Blocker.IsBlocked)
        {
            GameManager.Inst?.UndoGame();
        }
    }
}
