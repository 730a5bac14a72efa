using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Layouts;

namespace Spider.Foundation.Util;

/// <summary>
/// Builds templates once it is made: the parsed ones in order, then the layout files by path. With
/// <see cref="_asParent"/> they go under this object; otherwise under the nearest canvas, since
/// nothing outside a canvas is drawn.
/// </summary>
public sealed class LoadTemplatesOnCreate : Behaviour
{
    public bool _asParent;

    public List<LayoutNode> Templates = new();

    public List<string> TemplatesInRes = new();

    /// <summary>What it built, in order.</summary>
    public List<GameObject> Instances { get; } = new();

    // On the first frame rather than at creation: a layout sets the lists after it adds the component.
    protected override void Start()
    {
        var parent = _asParent ? Transform : NearestCanvas();
        foreach (var template in Templates)
        {
            Instances.Add(World.Layouts.Instantiate(template, parent));
        }

        foreach (var path in TemplatesInRes)
        {
            if (World.Layouts.Instantiate(path, parent) is { } instance)
            {
                Instances.Add(instance);
            }
            else
            {
                World.Logger.Error($"[LoadTemplatesOnCreate] {GameObject.Name}: there is no layout \"{path}\"; nothing is built for it");
            }
        }
    }

    private Transform? NearestCanvas()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                return t;
            }
        }

        World.Logger.Warning($"[LoadTemplatesOnCreate] {GameObject.Name} is under no canvas; its templates go to the root, where they are not drawn");
        return null;
    }
}
