using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// What buttons, toggles and sliders share: an interactable switch (also off under a canvas group
/// that is not interactable), a look for normal, pressed and disabled (a tint on the target graphic
/// and, optionally, other sprites on a target image) and a small press scale as feedback.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private bool interactable = true;
    private Sprite? normalSprite;
    private bool pressed;
    private Vector2 restScale = Vector2.One;
    private Tween? pressTween;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                if (!value)
                {
                    pressed = false;
                }

                UpdateLook();
            }
        }
    }

    /// <summary>The graphic that shows the state; by default the one on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Shown on the target image while pressed, if set.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Shown on the target image while not interactable, if set.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>The scale while pressed, as a fraction of the resting scale; 1 for none.</summary>
    public float PressScale { get; set; } = 0.95f;

    public bool IsPressed => pressed;

    /// <summary>Interactable, live and not under a group that switches input off.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        pressed = true;
        UpdateLook();
        ScaleTo(PressScale, 0.06f);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData)
    {
        // Leaving while held keeps the press (a release back over it still clicks); only the look goes.
        if (pressed)
        {
            ScaleTo(1f, 0.1f);
        }
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        UpdateLook();
    }

    protected override void OnEnable() => UpdateLook();

    protected override void OnDisable()
    {
        if (pressed)
        {
            Release();
        }
    }

    /// <summary>Puts the tint and sprite on the target for the current state.</summary>
    protected void UpdateLook()
    {
        if (!IsAttached || IsDestroyed)
        {
            return;
        }

        var disabled = !interactable;
        if (TargetGraphic is { } g)
        {
            g.Tint = disabled ? DisabledTint : pressed ? PressedTint : NormalTint;
        }

        if (TargetGraphic is Image image && (PressedSprite is not null || DisabledSprite is not null))
        {
            var want = disabled && DisabledSprite is not null ? DisabledSprite : pressed && PressedSprite is not null ? PressedSprite : null;
            if (want is null)
            {
                if (normalSprite is not null)
                {
                    image.Sprite = normalSprite;
                    normalSprite = null;
                }
            }
            else
            {
                normalSprite ??= image.Sprite;
                image.Sprite = want;
            }
        }
    }

    private void Release()
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        UpdateLook();
        ScaleTo(1f, 0.1f);
    }

    private void ScaleTo(float fraction, float seconds)
    {
        if (PressScale == 1f || IsDestroyed)
        {
            return;
        }

        if (pressTween is not { IsActive: true })
        {
            // Capture the resting scale only between presses, so a quick double press keeps it.
            if (fraction != 1f)
            {
                restScale = Transform.LocalScale;
            }
        }

        pressTween?.Kill();
        var t = Transform;
        var goal = restScale * fraction;
        pressTween = World.Tweens.To(() => t.LocalScale, v => t.LocalScale = v, goal, seconds)
            .SetUnscaledTime().SetEase(Ease.OutQuad).SetTarget(this).SetLink(GameObject);
    }
}
