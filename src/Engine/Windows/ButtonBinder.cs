/*
 * Walks the target's class chain from the most derived type up to, but not including, stopAt, and
 * sets OnClick on the button found for each listed method. Names without a node or a Button are
 * logged and skipped, so one mistake does not stop the rest. The result counts only the buttons
 * bound.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Shapes;
using Engine.UI;
using Engine.UI.Layouts;

namespace Engine.Windows;

/// <summary>Binds an object's parameterless Btn methods ("BtnClose") to the buttons of the same name under a node.</summary>
internal static class ButtonBinder
{
    public static int Bind(object target, Transform scope, string owner, Logger log, Type stopAt)
    {
        var bound = 0;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var type = target.GetType(); type is not null && type != stopAt && type != typeof(object); type = type.BaseType)
        {
            foreach (var method in TypeShapes.Of(type)?.Buttons ?? [])
            {
                // An override and its base method share a name, so the name is handled once, at
                // the most derived type; a failed name is not reported again either.
                if (!seen.Add(method.Name))
                {
                    continue;
                }

                var node = NodeSearch.FindSelfOrChild(scope, method.Name);
                if (node is null)
                {
                    log.Warning($"{owner}: {method.Name} has no button named {method.Name} in the layout");
                    continue;
                }

                var button = node.GameObject.GetComponent<Button>();
                if (button is null)
                {
                    log.Error($"{owner}: node {method.Name} has no button component, so {method.Name} cannot be bound");
                    continue;
                }

                // The most derived override is what the delegate calls.
                button.OnClick = method.Bind(target);
                bound++;
            }
        }

        return bound;
    }
}
