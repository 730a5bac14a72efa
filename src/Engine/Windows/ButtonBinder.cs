using System.Reflection;
using Engine.Diagnostics;
using Engine.Scene;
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
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var method in type.GetMethods(flags))
            {
                if (!method.Name.StartsWith("Btn", StringComparison.Ordinal) || method.GetParameters().Length != 0 ||
                    method.ReturnType != typeof(void) || method.IsGenericMethodDefinition || !seen.Add(method.Name))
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
                button.OnClick = (Action)Delegate.CreateDelegate(typeof(Action), target, method);
                bound++;
            }
        }

        return bound;
    }
}
