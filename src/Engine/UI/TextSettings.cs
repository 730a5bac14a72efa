namespace Engine.UI;

/// <summary>How a text is laid out in its box.</summary>
public readonly record struct TextSettings(
    float FontSize,
    HorizontalAlign Horizontal = HorizontalAlign.Left,
    VerticalAlign Vertical = VerticalAlign.Top,
    bool Wrap = true,
    bool BestFit = false,
    float MinFontSize = 10f,
    float LineSpacing = 1f);
