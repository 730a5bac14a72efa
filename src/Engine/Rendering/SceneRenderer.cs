using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Turns the world's canvases into quads: each canvas in sort order, each tree depth first in
/// sibling order (later siblings on top), inactive objects skipped, canvas groups' alpha multiplied
/// in, rect masks clipping. The picture is drawn again only when the world is dirty (a transform,
/// graphic, group, active flag, texture or the window size changed); otherwise the kept one is shown.
/// </summary>
public sealed class SceneRenderer
{
    private const int AllLayers = ~0;

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly DrawContext context = new();

    public SceneRenderer(World world) => this.world = world;

    /// <summary>Whether the next <see cref="Render"/> would show anything new (always, with no canvas).</summary>
    public bool IsStale(IRenderer renderer)
    {
        Canvas.CollectRoots(world, canvases);
        return canvases.Count == 0 || world.Dirty || !renderer.HasPicture(world.Screen.Width, world.Screen.Height);
    }

    /// <summary>Draws (when needed) and presents; false when there is no canvas, so the host shows its own screen.</summary>
    public bool Render(IRenderer renderer)
    {
        Canvas.CollectRoots(world, canvases);
        if (canvases.Count == 0)
        {
            return false;
        }

        var width = world.Screen.Width;
        var height = world.Screen.Height;
        if (world.Dirty || !renderer.HasPicture(width, height))
        {
            // Cleared first: anything a graphic marks while drawing shows in the next picture.
            world.Dirty = false;
            renderer.BeginPicture(width, height, canvases[0].LetterboxColor);
            context.Renderer = renderer;
            foreach (var canvas in canvases)
            {
                renderer.SetCanvas(canvas.Fit);
                var bounds = canvas.Fit.Bounds;
                renderer.SetClip(bounds);
                DrawNode(renderer, canvas.Transform, Matrix3x2.Identity, 1f, bounds, AllLayers);
            }

            renderer.SetClip(null);
            renderer.EndPicture();
        }

        renderer.Present();
        return true;
    }

    /// <summary>
    /// Draws the graphics of the layers in the mask, under canvases or not, through a matrix from
    /// world units to the view's canvas units (a camera's picture). The renderer's picture is begun
    /// and ended by the caller.
    /// </summary>
    public void DrawLayers(IRenderer renderer, in CanvasFit view, in Matrix3x2 worldToView, int cullingMask)
    {
        context.Renderer = renderer;
        renderer.SetCanvas(view);
        var bounds = view.Bounds;
        renderer.SetClip(bounds);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            DrawNode(renderer, roots[i].Transform, worldToView, 1f, bounds, cullingMask);
        }

        renderer.SetClip(null);
    }

    private void DrawNode(IRenderer renderer, Transform t, in Matrix3x2 parentWorld, float alpha, Rect clip, int cullingMask)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var worldMatrix = t.LocalMatrix * parentWorld;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        var drawn = (cullingMask & (1 << go.Layer)) != 0;
        for (var i = 0; drawn && i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                context.Graphic = graphic;
                context.World = worldMatrix;
                context.Alpha = alpha;
                try
                {
                    graphic.OnDraw(context);
                }
                catch (Exception e)
                {
                    world.Logger.Exception($"{graphic.GetType().Name}.OnDraw on {go.Name}", e);
                }
            }
        }

        var childClip = clip;
        if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask && mask.RectTransform is { } maskRect)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            maskRect.GetCorners(worldMatrix, corners);
            childClip = Rect.Intersect(clip, Rect.Bounds(corners));
            renderer.SetClip(childClip);
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(renderer, children[i], worldMatrix, alpha, childClip, cullingMask);
        }

        if (childClip != clip)
        {
            renderer.SetClip(clip);
        }
    }
}
