using Engine.Scene;

namespace Engine.Tweening;

/// <summary>Stopping the tweens that target a component (a transform, an image ...).</summary>
public static class ComponentTweens
{
    /// <summary>Kills the tweens on this component; with complete, they first jump to their end.</summary>
    public static int KillTweens(this Component c, bool complete = false) => c.World.Tweens.Kill(c, complete);

    public static bool IsTweening(this Component c) => c.World.Tweens.IsTweening(c);
}
