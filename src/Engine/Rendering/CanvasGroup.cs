using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Settings for an object and everything under it: an alpha multiplied into every graphic, whether
/// its widgets take input, and whether it catches the pointer at all.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;
    private bool blocksRaycasts = true;
    private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v != alpha)
            {
                alpha = v;
                World.MarkDirty();
            }
        }
    }

    /// <summary>Widgets under a group that is not interactable ignore presses (they still catch the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, nothing under the group catches the pointer: it falls through to what lies below.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => SetHitField(ref blocksRaycasts, value);
    }

    /// <summary>Ignores the groups above: their alpha, interactable and blocks-raycasts do not reach below this one.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => SetHitField(ref ignoreParentGroups, value);
    }

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool IsInteractable(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            foreach (var g in t.GameObject.GetComponents<CanvasGroup>())
            {
                if (!g.IsActiveAndEnabled)
                {
                    continue;
                }

                if (!g.Interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }

    protected override void OnEnable() => World.MarkDirty();

    protected override void OnDisable() => World.MarkDirty();
}
