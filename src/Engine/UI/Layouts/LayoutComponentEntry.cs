using System.Text.Json.Nodes;

namespace Engine.UI.Layouts;

/// <summary>One component of a layout node: its type name and its settings as written.</summary>
public sealed record LayoutComponentEntry(string Type, JsonObject Settings);
