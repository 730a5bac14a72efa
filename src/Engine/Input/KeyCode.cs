namespace Engine.Input;

/// <summary>The keys the game listens to. Escape stands for the phone's back key.</summary>
public enum KeyCode
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Z,
    D,
    H,
    N,
    F12,
}
