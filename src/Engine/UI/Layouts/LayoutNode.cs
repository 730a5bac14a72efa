using System.Text.Json.Nodes;

namespace Engine.UI.Layouts;

/// <summary>
/// One node of a parsed layout file: a name, a rectangle, an active flag, components, children,
/// optional per-orientation overrides and an optional template (the cell a list repeats).
/// </summary>
public sealed class LayoutNode
{
    public required string Name { get; init; }

    /// <summary>The layout file it came from, for messages.</summary>
    public required string File { get; init; }

    /// <summary>Its path of names from the file's root ("Window_Main/Top/BtnUndo").</summary>
    public required string Path { get; init; }

    public JsonObject? Rect { get; init; }

    public bool Active { get; init; } = true;

    public IReadOnlyList<LayoutComponentEntry> Components { get; init; } = [];

    public IReadOnlyList<LayoutNode> Children { get; init; } = [];

    public LayoutNode? Template { get; init; }

    public LayoutOverride? Portrait { get; init; }

    public LayoutOverride? Landscape { get; init; }

    public bool HasOverrides => Portrait is not null || Landscape is not null;

    public LayoutOverride? For(Rendering.ScreenOrientation orientation) =>
        orientation == Rendering.ScreenOrientation.Landscape ? Landscape : Portrait;

    public override string ToString() => Path;
}
