using Engine.Scene;

namespace Engine.UI.Fonts;

/// <summary>
/// One character of a loaded font, in pixels of the font's load size: where it is in the atlas
/// (top-left origin), where it sits from the pen (x) and from the top of the line box (y, downward),
/// and how far the pen moves after it.
/// </summary>
public readonly record struct Glyph(int CodePoint, Rect Source, float OffsetX, float OffsetY, float Advance);
