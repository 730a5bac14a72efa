using Engine.Scene;
using Engine.UI.Fonts;

namespace Engine.UI;

/// <summary>A glyph where it is drawn: its atlas, its texture rectangle (pixels) and its box from the text box's top-left (y downward).</summary>
public readonly record struct PlacedGlyph(FontAtlas Atlas, Rect Source, float X, float Y, float Width, float Height);
