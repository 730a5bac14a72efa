using Engine.Scene;
using Engine.Tweening;

namespace Engine.Windows;

/// <summary>Where a sliding panel rests and the slide-out running on it, so a slide-in during a slide-out returns it home.</summary>
public sealed class SlideState : Component
{
    public float RestY { get; internal set; }

    public Tween? Out { get; internal set; }

    public bool IsLeaving => Out is { IsActive: true };

    public static SlideState Of(RectTransform panel) => panel.GameObject.GetComponent<SlideState>() ?? panel.GameObject.AddComponent(new SlideState());
}
