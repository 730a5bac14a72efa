using Engine.Diagnostics;
using Engine.Scene;
using Engine.Shapes;
using Engine.UI.Layouts;

namespace Engine.Windows;

/// <summary>
/// Fills a view's unset fields of scene types (GameObject, Transform, RectTransform or any
/// component, such as trmContent or sliLetterSize) with the layout node of the field's name, or
/// that node's component of the field's type. A readonly field is filled too: making a field
/// readonly must not quietly unbind it.
/// </summary>
internal static class ReferenceBinder
{
    public static void Bind(object view, Transform scope, string owner, Logger log, Type stopAt)
    {
        for (var type = view.GetType(); type is not null && type != stopAt && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in TypeShapes.Of(type)?.SceneFields ?? [])
            {
                var t = field.FieldType;
                if (field.Get(view) is not null)
                {
                    continue;
                }

                var node = NodeSearch.Find(scope, field.Name);
                if (node is null)
                {
                    log.Warning($"{owner}: field {field.Name} has no node named {field.Name} in the layout");
                    continue;
                }

                object? value = t == typeof(GameObject) ? node.GameObject
                    : t.IsInstanceOfType(node) ? node
                    : node.GameObject.Components.FirstOrDefault(t.IsInstanceOfType);
                if (value is null)
                {
                    log.Error($"{owner}: node {field.Name} has no {t.Name} for the field of that name");
                    continue;
                }

                field.Set(view, value);
            }
        }
    }
}
