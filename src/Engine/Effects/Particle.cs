using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>One live particle of a burst, in the burst's local space (y up, like UI units).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Seconds lived so far, and in all.</summary>
    public float Age;
    public float Lifetime;

    /// <summary>Scale now, and the scale it was born with.</summary>
    public float Scale;
    public float BirthScale;

    /// <summary>Degrees, and degrees per second.</summary>
    public float Rotation;
    public float AngularVelocity;

    public Color Color;

    /// <summary>The sprite to draw it with, by resource path or atlas name.</summary>
    public string Sprite;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
