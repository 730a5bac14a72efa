using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Engine.Generators;

/// <summary>Finds the classes to describe in one compilation and writes their shapes.</summary>
internal sealed class ShapeWriter
{
    public static readonly DiagnosticDescriptor Inaccessible = new(
        "ENG001", "A bound class must be visible to its assembly",
        "{0}", "Engine", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly SymbolDisplayFormat Full = SymbolDisplayFormat.FullyQualifiedFormat
        .WithMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.UseSpecialTypes);

    private readonly Compilation compilation;
    private readonly INamedTypeSymbol behaviour;
    private readonly INamedTypeSymbol? component;
    private readonly INamedTypeSymbol? gameObject;
    private readonly INamedTypeSymbol? view;
    private readonly INamedTypeSymbol? windowBase;
    private readonly INamedTypeSymbol? cell;
    private readonly INamedTypeSymbol? windowOf;
    private readonly INamedTypeSymbol? componentOf;
    private readonly INamedTypeSymbol? windowAttribute;
    private readonly INamedTypeSymbol? componentAttribute;
    private readonly INamedTypeSymbol? handler;
    private readonly Dictionary<INamedTypeSymbol, ShapeKinds> kinds = new(SymbolEqualityComparer.Default);
    private readonly List<INamedTypeSymbol> order = new();
    private readonly List<string> problems = new();
    private readonly StringBuilder accessors = new();
    private readonly List<INamedTypeSymbol> closedBases = new();
    private readonly Dictionary<INamedTypeSymbol, GenericAccess> genericAccess = new(SymbolEqualityComparer.Default);
    private int accessorCount;

    private ShapeWriter(Compilation compilation, INamedTypeSymbol behaviour)
    {
        this.compilation = compilation;
        this.behaviour = behaviour;
        component = compilation.GetTypeByMetadataName("Engine.Scene.Component");
        gameObject = compilation.GetTypeByMetadataName("Engine.Scene.GameObject");
        view = compilation.GetTypeByMetadataName("Engine.Windows.UIView");
        windowBase = compilation.GetTypeByMetadataName("Engine.Windows.WindowBase");
        cell = compilation.GetTypeByMetadataName("Engine.Windows.ItemProps");
        windowOf = compilation.GetTypeByMetadataName("Engine.Windows.Window`1");
        componentOf = compilation.GetTypeByMetadataName("Engine.Windows.UIComponent`1");
        windowAttribute = compilation.GetTypeByMetadataName("Engine.Windows.WindowAttribute");
        componentAttribute = compilation.GetTypeByMetadataName("Engine.Windows.UIComponentAttribute");
        handler = compilation.GetTypeByMetadataName("Engine.Windows.IMessageHandler`1");
    }

    public static ShapeResult Write(Compilation compilation, CancellationToken token)
    {
        var behaviour = compilation.GetTypeByMetadataName("Engine.Scene.Behaviour");
        if (behaviour is null)
        {
            return new ShapeResult(string.Empty, []);
        }

        var writer = new ShapeWriter(compilation, behaviour);
        writer.Find(compilation.Assembly.GlobalNamespace, token);
        return writer.Emit();
    }

    private void Find(INamespaceOrTypeSymbol scope, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        foreach (var member in scope.GetMembers())
        {
            if (member is INamespaceSymbol ns)
            {
                Find(ns, token);
            }
            else if (member is INamedTypeSymbol type)
            {
                Classify(type);
                Find(type, token);
            }
        }
    }

    private void Classify(INamedTypeSymbol type)
    {
        if (type.TypeKind != TypeKind.Class || type.IsStatic)
        {
            return;
        }

        if (!type.IsGenericType && ((view is not null && DerivesFrom(type, view)) || (cell is not null && DerivesFrom(type, cell))))
        {
            // A generic base's own fields and Btn methods are bound on each of its closed forms.
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (b.IsGenericType && !closedBases.Contains(b, SymbolEqualityComparer.Default) && b.GetMembers().Any(m => IsSceneField(m) || IsButton(m)))
                {
                    closedBases.Add(b);
                }
            }
        }

        if (DerivesFrom(type, behaviour))
        {
            Want(type, view is not null && DerivesFrom(type, view) ? ShapeKinds.View : ShapeKinds.Behaviour);
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (IsDefinition(b, windowOf) || IsDefinition(b, componentOf))
                {
                    if (b.TypeArguments[0] is INamedTypeSymbol props && props.TypeKind == TypeKind.Class)
                    {
                        Want(props, ShapeKinds.Props);
                    }
                }
            }
        }
        else if (cell is not null && DerivesFrom(type, cell))
        {
            Want(type, ShapeKinds.Cell);
        }

        else if (!type.IsGenericType && Flattened(type).Any(IsPropsMember))
        {
            // Any class may be handed to the props binder; one with nothing it binds needs no shape.
            Want(type, ShapeKinds.Props);
        }

        if (type.AllInterfaces.Any(i => i.Name == "ITableRow"))
        {
            Want(type, ShapeKinds.Row);
        }
    }

    private void Want(INamedTypeSymbol type, ShapeKinds kind)
    {
        if (kinds.TryGetValue(type, out var had))
        {
            if ((had & kind) == kind)
            {
                return;
            }

            kinds[type] = had | kind;
        }
        else
        {
            kinds[type] = kind;
            order.Add(type);
        }

        if (kind is ShapeKinds.Behaviour or ShapeKinds.Record && !type.IsGenericType)
        {
            // The settings records a layout may give a behaviour, and the records in those.
            foreach (var m in Flattened(type))
            {
                var t = ElementOf(MemberType(m)) ?? MemberType(m);
                if (t is INamedTypeSymbol r && IsRecord(r))
                {
                    Want(r, ShapeKinds.Record);
                }
            }
        }
    }

    private static readonly string[] Prefixes = ["inter", "fill", "act", "txt", "spr", "img", "col", "sli", "sld", "btn", "tog"];

    private bool IsPropsMember(ISymbol m)
    {
        var t = MemberType(m);
        if ((cell is not null && t is INamedTypeSymbol n && DerivesFrom(n, cell)) || t.AllInterfaces.Any(i => i.Name == "IPropsList"))
        {
            return true;
        }

        return Prefixes.Any(p => m.Name.StartsWith(p, System.StringComparison.Ordinal) && (m.Name.Length == p.Length || !char.IsLower(m.Name[p.Length])));
    }

    private bool IsRecord(INamedTypeSymbol t) =>
        t.TypeKind == TypeKind.Class && !t.IsAbstract && !t.IsGenericType && t.SpecialType == SpecialType.None &&
        !IsSceneType(t) && t.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public) &&
        !t.ToDisplayString().StartsWith("System.", System.StringComparison.Ordinal) && Visible(t);

    private bool IsSceneType(ITypeSymbol t) =>
        (gameObject is not null && SymbolEqualityComparer.Default.Equals(t, gameObject)) || (component is not null && t is INamedTypeSymbol n && DerivesFrom(n, component));

    private static bool DerivesFrom(INamedTypeSymbol type, INamedTypeSymbol root)
    {
        for (var t = (INamedTypeSymbol?)type; t is not null; t = t.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, root))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsDefinition(INamedTypeSymbol t, INamedTypeSymbol? definition) =>
        definition is not null && SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, definition);

    private bool Visible(ISymbol symbol) => compilation.IsSymbolAccessibleWithin(symbol, compilation.Assembly);

    private ShapeResult Emit()
    {
        var body = new StringBuilder();
        foreach (var type in order)
        {
            var kind = kinds[type];
            if (!Visible(type) || (type.ContainingType?.IsGenericType ?? false))
            {
                if ((kind & ~ShapeKinds.Behaviour) != 0)
                {
                    problems.Add($"{type.ToDisplayString()} is bound to a layout or a table, so it must be visible to its assembly (internal or public, also the classes it sits in)");
                }

                continue;
            }

            EmitShape(body, type, kind);
        }

        foreach (var closed in closedBases)
        {
            EmitClosed(body, closed);
        }

        foreach (var access in genericAccess.Values)
        {
            accessors.Append(access.Source());
        }

        if (body.Length == 0)
        {
            return new ShapeResult(string.Empty, problems.ToArray());
        }

        var name = new string(compilation.AssemblyName!.Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());
        var source = new StringBuilder();
        source.AppendLine("// <auto-generated/>");
        source.AppendLine("#nullable disable");
        source.AppendLine("namespace Engine.Shapes.Generated;");
        source.AppendLine();
        source.AppendLine($"internal static class Shapes_{name}");
        source.AppendLine("{");
        source.AppendLine("    [global::System.Runtime.CompilerServices.ModuleInitializer]");
        source.AppendLine("    internal static void Register()");
        source.AppendLine("    {");
        source.Append(body);
        source.AppendLine("    }");
        source.Append(accessors);
        source.AppendLine("}");
        return new ShapeResult(source.ToString(), problems.ToArray());
    }

    private void EmitShape(StringBuilder o, INamedTypeSymbol type, ShapeKinds kind)
    {
        var generic = type.IsGenericType;
        var name = generic ? OpenName(type) : Name(type);
        o.AppendLine($"        global::Engine.Shapes.TypeShapes.Add(new global::Engine.Shapes.TypeShape(typeof({name}))");
        o.AppendLine("        {");
        if (!generic && !type.IsAbstract && (kind & (ShapeKinds.View | ShapeKinds.Behaviour | ShapeKinds.Record | ShapeKinds.Cell | ShapeKinds.Props)) != 0 &&
            type.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
        {
            if (HasRequired(type))
            {
                // Made as reflection made it: a layout sets what it names, required or not.
                var make = Accessor("[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Constructor)]", name, string.Empty);
                o.AppendLine($"            Create = static () => {make}(),");
            }
            else
            {
                o.AppendLine($"            Create = static () => new {name}(),");
            }
        }

        if ((kind & (ShapeKinds.View | ShapeKinds.Behaviour)) != 0)
        {
            o.AppendLine($"            DeclaresUpdate = {Declares(type, "Update")},");
            o.AppendLine($"            DeclaresLateUpdate = {Declares(type, "LateUpdate")},");
        }

        if (!generic)
        {
            EmitAttributes(o, type);
            if ((kind & ShapeKinds.View) != 0)
            {
                EmitSceneFields(o, type);
            }

            if ((kind & (ShapeKinds.View | ShapeKinds.Cell)) != 0)
            {
                EmitButtons(o, type);
            }

            if ((kind & ShapeKinds.View) != 0 && windowBase is not null && DerivesFrom(type, windowBase))
            {
                EmitHandlers(o, type);
            }

            if ((kind & (ShapeKinds.Behaviour | ShapeKinds.Record | ShapeKinds.Cell | ShapeKinds.Props | ShapeKinds.Row)) != 0)
            {
                EmitMembers(o, type, kind);
            }
        }
        o.AppendLine("        });");
    }

    private void EmitClosed(StringBuilder o, INamedTypeSymbol closed)
    {
        var definition = closed.OriginalDefinition;
        if (!Visible(definition) || closed.TypeArguments.Any(a => !Visible(a)))
        {
            problems.Add($"{closed.ToDisplayString()} is bound to a layout, so it and its type arguments must be visible to the assembly");
            return;
        }

        if (!genericAccess.TryGetValue(definition, out var access))
        {
            access = new GenericAccess(definition, "Access_" + genericAccess.Count.ToString(CultureInfo.InvariantCulture), Name, Quote);
            genericAccess[definition] = access;
        }

        var cn = Name(closed);
        var args = "<" + string.Join(", ", closed.TypeArguments.Select(Name)) + ">";
        o.AppendLine($"        global::Engine.Shapes.TypeShapes.Add(new global::Engine.Shapes.TypeShape(typeof({cn}))");
        o.AppendLine("        {");
        o.AppendLine($"            DeclaresUpdate = {Declares(definition, "Update")},");
        o.AppendLine($"            DeclaresLateUpdate = {Declares(definition, "LateUpdate")},");
        var fields = closed.GetMembers().Where(IsSceneField).Cast<IFieldSymbol>().ToList();
        if (fields.Count > 0)
        {
            o.AppendLine("            SceneFields =");
            o.AppendLine("            [");
            foreach (var f in fields)
            {
                var a = access.Class + args + "." + access.Field(f.OriginalDefinition);
                var ft = Name(f.Type);
                o.AppendLine($"                new({Quote(f.Name)}, typeof({ft}), static o => {a}(({cn})o), static (o, v) => {a}(({cn})o) = ({ft})v),");
            }

            o.AppendLine("            ],");
        }

        var methods = closed.GetMembers().Where(IsButton).Cast<IMethodSymbol>().ToList();
        if (methods.Count > 0)
        {
            o.AppendLine("            Buttons =");
            o.AppendLine("            [");
            foreach (var m in methods)
            {
                var a = access.Class + args + "." + access.Method(m.OriginalDefinition);
                o.AppendLine($"                new({Quote(m.Name)}, static o => {{ var t = ({cn})o; return () => {a}(t); }}),");
            }

            o.AppendLine("            ],");
        }

        o.AppendLine("        });");
    }

    private static bool HasRequired(INamedTypeSymbol type)
    {
        for (var t = (INamedTypeSymbol?)type; t is not null; t = t.BaseType)
        {
            if (t.GetMembers().Any(m => m is IPropertySymbol { IsRequired: true } or IFieldSymbol { IsRequired: true }))
            {
                return true;
            }
        }

        return false;
    }

    private static string Declares(INamedTypeSymbol type, string method) =>
        type.GetMembers(method).OfType<IMethodSymbol>().Any(m => !m.IsStatic && m.Parameters.Length == 0 && m.TypeParameters.Length == 0) ? "true" : "false";

    private void EmitAttributes(StringBuilder o, INamedTypeSymbol type)
    {
        foreach (var a in type.GetAttributes())
        {
            if (windowAttribute is not null && SymbolEqualityComparer.Default.Equals(a.AttributeClass, windowAttribute))
            {
                var args = string.Join(", ", a.ConstructorArguments.Select(Literal));
                var named = string.Join(", ", a.NamedArguments.Select(n => $"{n.Key} = {Literal(n.Value)}"));
                o.AppendLine($"            Window = new global::Engine.Windows.WindowAttribute({args}) {{ {named} }},");
            }
            else if (componentAttribute is not null && SymbolEqualityComparer.Default.Equals(a.AttributeClass, componentAttribute))
            {
                o.AppendLine($"            Component = new global::Engine.Windows.UIComponentAttribute({string.Join(", ", a.ConstructorArguments.Select(Literal))}),");
            }
        }
    }

    private bool IsSceneField(ISymbol m) => m is IFieldSymbol { IsStatic: false, IsConst: false, IsImplicitlyDeclared: false } f && IsSceneType(f.Type);

    private static bool IsButton(ISymbol m) =>
        m is IMethodSymbol { IsStatic: false, MethodKind: MethodKind.Ordinary, ReturnsVoid: true, IsGenericMethod: false, Parameters.Length: 0 } method &&
        method.Name.StartsWith("Btn", System.StringComparison.Ordinal);

    private void EmitSceneFields(StringBuilder o, INamedTypeSymbol type)
    {
        var fields = type.GetMembers().Where(IsSceneField).Cast<IFieldSymbol>().ToList();
        if (fields.Count == 0)
        {
            return;
        }

        o.AppendLine("            SceneFields =");
        o.AppendLine("            [");
        foreach (var f in fields)
        {
            // Written through an accessor, so a readonly field is filled like any other.
            var ft = Name(f.Type);
            var a = Accessor($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = {Quote(f.Name)})]", $"ref {ft}", $"{Name(type)} o");
            o.AppendLine($"                new({Quote(f.Name)}, typeof({ft}), static o => {a}(({Name(type)})o), static (o, v) => {a}(({Name(type)})o) = ({ft})v),");
        }

        o.AppendLine("            ],");
    }

    private void EmitButtons(StringBuilder o, INamedTypeSymbol type)
    {
        var methods = type.GetMembers().Where(IsButton).Cast<IMethodSymbol>().ToList();
        if (methods.Count == 0)
        {
            return;
        }

        o.AppendLine("            Buttons =");
        o.AppendLine("            [");
        foreach (var m in methods)
        {
            var tn = Name(type);
            if (Visible(m))
            {
                o.AppendLine($"                new({Quote(m.Name)}, static o => (({tn})o).{m.Name}),");
            }
            else
            {
                var a = Accessor($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = {Quote(m.Name)})]", "void", $"{tn} o");
                o.AppendLine($"                new({Quote(m.Name)}, static o => {{ var t = ({tn})o; return () => {a}(t); }}),");
            }
        }

        o.AppendLine("            ],");
    }

    private void EmitHandlers(StringBuilder o, INamedTypeSymbol type)
    {
        var handled = type.AllInterfaces.Where(i => IsDefinition(i, handler)).ToList();
        if (handled.Count == 0)
        {
            return;
        }

        o.AppendLine("            Handlers =");
        o.AppendLine("            [");
        foreach (var i in handled)
        {
            var m = Name(i.TypeArguments[0]);
            o.AppendLine($"                new(typeof({m}), static (o, m) => (({Name(i)})o).OnMessage(({m})m)),");
        }

        o.AppendLine("            ],");
    }

    private void EmitMembers(StringBuilder o, INamedTypeSymbol type, ShapeKinds kind)
    {
        var get = (kind & (ShapeKinds.Props | ShapeKinds.Cell)) != 0;
        var set = (kind & (ShapeKinds.Behaviour | ShapeKinds.Record)) != 0;
        var members = Flattened(type).ToList();
        if (members.Count == 0)
        {
            return;
        }

        o.AppendLine("            Members =");
        o.AppendLine("            [");
        foreach (var m in members)
        {
            var owner = m.ContainingType;
            var mt = MemberType(m);
            if (!Visible(owner) || !Visible(mt))
            {
                problems.Add($"{type.ToDisplayString()}: member {m.Name} is of a type or in a class not visible to the assembly, so it cannot be bound");
                continue;
            }

            var on = Name(owner);
            var tn = Name(mt);
            var field = m as IFieldSymbol;
            var property = m as IPropertySymbol;
            var publicSet = property?.SetMethod is { DeclaredAccessibility: Accessibility.Public };
            var getter = get ? Getter(m, on, tn) : "null";
            var setter = set ? Setter(m, on, tn) : "null";
            o.Append($"                new({Quote(m.Name)}, typeof({tn}), typeof({on}), {(field is not null ? "true" : "false")}, {(publicSet ? "true" : "false")}, {getter}, {setter})");
            if (set && ElementOf(mt) is { } element && Visible(element))
            {
                var en = Name(element);
                o.Append($" {{ NewList = static () => new global::System.Collections.Generic.List<{en}>()");
                if (mt is IArrayTypeSymbol)
                {
                    o.Append($", ToArray = static l => {{ var a = new {en}[l.Count]; l.CopyTo(a, 0); return a; }}");
                }

                o.Append(" }");
            }

            o.AppendLine(",");
        }

        o.AppendLine("            ],");
        if ((kind & ShapeKinds.Row) != 0 && !type.IsAbstract)
        {
            var rows = members.OfType<IPropertySymbol>().Where(p => p.SetMethod is { DeclaredAccessibility: Accessibility.Public }).ToList();
            var inits = string.Join(", ", rows.Select((p, i) => $"{p.Name} = ({Name(p.Type)})v[{i.ToString(CultureInfo.InvariantCulture)}]"));
            o.AppendLine($"            CreateWith = static v => new {Name(type)} {{ {inits} }},");
        }
    }

    private string Getter(ISymbol m, string owner, string type)
    {
        if (m is IPropertySymbol { GetMethod: null })
        {
            return "null";
        }

        var accessor = m is IPropertySymbol p ? p.GetMethod! : m;
        if (Visible(accessor))
        {
            return $"static o => (({owner})o).{m.Name}";
        }

        var a = m is IFieldSymbol
            ? Accessor($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = {Quote(m.Name)})]", $"ref {type}", $"{owner} o")
            : Accessor($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = {Quote("get_" + m.Name)})]", type, $"{owner} o");
        return $"static o => {a}(({owner})o)";
    }

    private string Setter(ISymbol m, string owner, string type)
    {
        if (m is IFieldSymbol f)
        {
            if (!f.IsReadOnly && Visible(f))
            {
                return $"static (o, v) => (({owner})o).{m.Name} = ({type})v";
            }

            var a = Accessor($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = {Quote(m.Name)})]", $"ref {type}", $"{owner} o");
            return $"static (o, v) => {a}(({owner})o) = ({type})v";
        }

        var p = (IPropertySymbol)m;
        if (p.SetMethod is null)
        {
            return "null";
        }

        if (Visible(p.SetMethod) && !p.SetMethod.IsInitOnly)
        {
            return $"static (o, v) => (({owner})o).{m.Name} = ({type})v";
        }

        var s = Accessor($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = {Quote("set_" + m.Name)})]", "void", $"{owner} o, {type} value");
        return $"static (o, v) => {s}(({owner})o, ({type})v)";
    }

    private string Accessor(string attribute, string returns, string parameters)
    {
        var name = "Access" + (accessorCount++).ToString(CultureInfo.InvariantCulture);
        accessors.AppendLine();
        accessors.AppendLine($"    {attribute}");
        accessors.AppendLine($"    private static extern {returns} {name}({parameters});");
        return name;
    }

    /// <summary>The public instance fields of the class and its bases (most derived first), then its public instance properties, an override counted once.</summary>
    private static IEnumerable<ISymbol> Flattened(INamedTypeSymbol type)
    {
        var levels = new List<INamedTypeSymbol>();
        for (var t = (INamedTypeSymbol?)type; t is not null && t.SpecialType != SpecialType.System_Object; t = t.BaseType)
        {
            levels.Add(t);
        }

        foreach (var level in levels)
        {
            foreach (var f in level.GetMembers().OfType<IFieldSymbol>())
            {
                if (!f.IsStatic && !f.IsConst && !f.IsImplicitlyDeclared && f.DeclaredAccessibility == Accessibility.Public)
                {
                    yield return f;
                }
            }
        }

        var seen = new HashSet<string>();
        foreach (var level in levels)
        {
            foreach (var p in level.GetMembers().OfType<IPropertySymbol>())
            {
                if (!p.IsStatic && !p.IsIndexer && p.ExplicitInterfaceImplementations.Length == 0 &&
                    (p.GetMethod?.DeclaredAccessibility == Accessibility.Public || p.SetMethod?.DeclaredAccessibility == Accessibility.Public) &&
                    seen.Add(p.Name))
                {
                    yield return p;
                }
            }
        }
    }

    private static ITypeSymbol MemberType(ISymbol m) => m is IFieldSymbol f ? f.Type : ((IPropertySymbol)m).Type;

    private static ITypeSymbol? ElementOf(ITypeSymbol t)
    {
        if (t is IArrayTypeSymbol { Rank: 1 } array)
        {
            return array.ElementType;
        }

        if (t is INamedTypeSymbol { IsGenericType: true } n && n.TypeArguments.Length == 1)
        {
            var definition = n.OriginalDefinition.ToDisplayString();
            if (definition is "System.Collections.Generic.List<T>" or "System.Collections.Generic.IReadOnlyList<T>" or "System.Collections.Generic.IList<T>")
            {
                return n.TypeArguments[0];
            }
        }

        return null;
    }

    private static string Name(ITypeSymbol t) => t.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(Full);

    private static string OpenName(INamedTypeSymbol t)
    {
        var full = t.OriginalDefinition.ToDisplayString(Full);
        var cut = full.IndexOf('<');
        return full.Substring(0, cut) + "<" + new string(',', t.Arity - 1) + ">";
    }

    private static string Quote(string s) => SymbolDisplay.FormatLiteral(s, quote: true);

    private static string Literal(TypedConstant c)
    {
        if (c.IsNull)
        {
            return "null";
        }

        return c.Kind == TypedConstantKind.Enum
            ? $"({Name(c.Type!)})({System.Convert.ToString(c.Value, CultureInfo.InvariantCulture)})"
            : c.ToCSharpString();
    }
}
