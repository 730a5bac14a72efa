namespace Engine.Raylib;

/// <summary>
/// Counts texture loads, updates and unloads. A texture can change its pixels, or a freed one's
/// id come back with other pixels, with every quad that draws it staying the same: the renderer
/// draws the whole picture again after any of these.
/// </summary>
public sealed class TextureChanges
{
    public int Count { get; private set; }

    public void Note() => Count++;
}
