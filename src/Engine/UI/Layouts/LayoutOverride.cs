using System.Text.Json.Nodes;

namespace Engine.UI.Layouts;

/// <summary>
/// What a node changes in one orientation: rectangle keys, the active flag, and settings of its
/// components by type name (the first component of that type on the node).
/// </summary>
public sealed record LayoutOverride(JsonObject? Rect, bool? Active, IReadOnlyDictionary<string, JsonObject> Components);
