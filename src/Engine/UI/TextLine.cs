namespace Engine.UI;

/// <summary>One laid-out line: its characters (trailing spaces excluded from the width) and its width.</summary>
public readonly record struct TextLine(string Text, float Width);
