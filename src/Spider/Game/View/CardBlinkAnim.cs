/*
 * Drives the alpha of the Image beside it from a level that Update moves each frame. Blink starts
 * it from dark, either as one pulse that fades out by itself or held lit until UnBlink. Reaching
 * zero ends the run.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Game.View;

/// <summary>Fades the card's highlight in and out to show a hint.</summary>
public sealed class CardBlinkAnim : Behaviour
{
    private const float PulseSpeed = 1.5f;
    private const float HoldSpeed = 3.5f;
    private Image? image;
    private Color colour;
    private float level;
    private int direction = 1;
    private float speed = PulseSpeed;
    private bool hold;

    public bool Active { get; private set; }

    public float Level => level;

    public void Blink(bool holdLit)
    {
        if (image is null)
        {
            image = GetComponent<Image>();
            colour = image?.Color ?? Color.White;
        }

        level = 0f;
        direction = 1;
        Active = true;
        hold = holdLit;
        speed = holdLit ? HoldSpeed : PulseSpeed;
    }

    public void UnBlink()
    {
        if (!hold)
        {
            return;
        }

        hold = false;
        // While held, level climbs past 1 and only the drawn alpha is clamped; restarting at 1
        // makes the fade begin at once.
        level = 1f;
        speed = PulseSpeed;
    }

    protected override void Update()
    {
        if (!Active)
        {
            return;
        }

        // A pulse turns round here: at 1.5 per second, up and down take about 1.3 seconds.
        if (level >= 1f && !hold)
        {
            direction = -1;
        }
        else if (level <= 0f)
        {
            direction = 1;
        }

        level += speed * World.Clock.DeltaTime * direction;
        if (level <= 0f)
        {
            Active = false;
            level = 0f;
        }

        if (image is not null)
        {
            image.Color = colour with { A = Math.Clamp(level, 0f, 1f) };
        }
    }
}
