using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One textured quad in canvas units. UVs are fractions of the texture with v = 0 at its top row;
/// (U0, V0) belongs to the top-left corner and (U1, V1) to the bottom-right one. A null texture
/// draws a plain rectangle of the colour.
/// </summary>
public readonly record struct DrawQuad(
    Texture? Texture,
    Vector2 BottomLeft,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomRight,
    float U0,
    float V0,
    float U1,
    float V1,
    Color Color,
    string? SpriteName,
    Graphic? Source);
