using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Input;

/// <summary>The topmost graphic under the pointer and where, in its canvas's units.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 Position)
{
    public GameObject GameObject => Graphic.GameObject;
}
