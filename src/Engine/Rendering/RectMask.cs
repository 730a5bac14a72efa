using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Clips everything under the object, drawing and pointer alike, to its rectangle. A rotated
/// rectangle clips to its axis-aligned bounds.
/// </summary>
public sealed class RectMask : Behaviour
{
    public RectTransform? RectTransform => Transform as RectTransform;

    protected override void OnEnable() => World.MarkDirty();

    protected override void OnDisable() => World.MarkDirty();
}
