using Engine.Input;
using Engine.Scene;

namespace Spider.Game.Table;

/// <summary>Until the HUD has its undo button: the Z key undoes.</summary>
public sealed class TableKeys : Behaviour
{
    protected override void Update()
    {
        if (World.Keyboard.GetKeyDown(KeyCode.Z))
        {
            GameManager.Inst?.UndoGame();
        }
    }
}
