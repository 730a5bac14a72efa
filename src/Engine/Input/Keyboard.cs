namespace Engine.Input;

/// <summary>Key states of this frame, fed by the host before the frame runs.</summary>
public sealed class Keyboard
{
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> pressed = new();
    private readonly HashSet<KeyCode> released = new();

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(KeyCode key) => pressed.Contains(key);

    public bool GetKey(KeyCode key) => held.Contains(key);

    public bool GetKeyUp(KeyCode key) => released.Contains(key);

    /// <summary>True while any key is held or went down or up this frame.</summary>
    public bool IsActive => held.Count > 0 || pressed.Count > 0 || released.Count > 0;

    /// <summary>Starts a frame: the edges of the last one are forgotten.</summary>
    public void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
    }

    public void Press(KeyCode key)
    {
        if (held.Add(key))
        {
            pressed.Add(key);
        }
    }

    public void Release(KeyCode key)
    {
        if (held.Remove(key))
        {
            released.Add(key);
        }
    }
}
