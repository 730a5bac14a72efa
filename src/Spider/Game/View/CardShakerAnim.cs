/*
 * Swings the card around its resting position for a short time, then puts it back exactly.
 */
using System.Numerics;
using Engine.Scene;

namespace Spider.Game.View;

/// <summary>Shakes the card sideways to refuse a move.</summary>
public sealed class CardShakerAnim : Behaviour
{
    private const float Duration = 0.15f;
    private const float Frequency = 50f;
    private const float Amplitude = 20f;
    private Vector2 origin;
    private float elapsed;

    public bool Active { get; private set; }

    public void Shake()
    {
        var rt = (RectTransform)Transform;
        // A repeated call mid-shake must not record the displaced position as the origin, or the
        // card would end up off its place.
        if (Active)
        {
            rt.AnchoredPosition = origin;
        }
        else
        {
            origin = rt.AnchoredPosition;
        }

        Active = true;
    }

    protected override void Update()
    {
        if (!Active)
        {
            return;
        }

        var rt = (RectTransform)Transform;
        // At 50 radians per second, 0.15 seconds covers 7.5 radians, a little over one full swing.
        rt.AnchoredPosition = new Vector2(origin.X + (Amplitude * MathF.Sin((float)World.Clock.Time * Frequency)), origin.Y);
        elapsed += World.Clock.DeltaTime;
        if (elapsed > Duration)
        {
            Active = false;
            elapsed = 0f;
            rt.AnchoredPosition = origin;
        }
    }
}
