namespace Engine.Rendering;

/// <summary>The fixed edges of a 9-slice sprite, in texture pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder None => default;

    public bool IsNone => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
