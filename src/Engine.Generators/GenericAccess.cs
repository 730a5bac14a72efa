/*
 * Builds the source text of a nested static generic class holding UnsafeAccessor externs for one
 * generic class definition. Field and Method each append a declaration to a shared list and return
 * its name, which the caller writes after the closed class name, as in Access_0<int>.M0. Source
 * renders that list, so it must run after the last Field or Method call.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>
/// The accessors of one generic class's fields and methods: the runtime finds them on a closed
/// form only through a generic class whose type parameters match the target's, constraints and all.
/// </summary>
internal sealed class GenericAccess(INamedTypeSymbol definition, string name, Func<ITypeSymbol, string> typeName, Func<string, string> quote)
{
    private readonly List<string> members = new();

    public string Class { get; } = name;

    /// <summary>
    /// Returns by ref, so one accessor serves both reading and assigning. Pass the field of the
    /// original definition, so that its type is written in the wrapper's own type parameters.
    /// </summary>
    public string Field(IFieldSymbol field) =>
        Add($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = {quote(field.Name)})]", $"ref {typeName(field.Type)}");

    public string Method(IMethodSymbol method) =>
        Add($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = {quote(method.Name)})]", "void");

    public string Source()
    {
        var parameters = string.Join(", ", definition.TypeParameters.Select(p => p.Name));
        var s = new StringBuilder();
        s.AppendLine();
        s.AppendLine($"    private static class {Class}<{parameters}>");
        foreach (var p in definition.TypeParameters)
        {
            var c = Constraints(p);
            if (c.Length > 0)
            {
                s.AppendLine($"        where {p.Name} : {c}");
            }
        }

        s.AppendLine("    {");
        foreach (var m in members)
        {
            s.Append(m);
        }

        s.AppendLine("    }");
        return s.ToString();
    }

    private string Add(string attribute, string returns)
    {
        // Fields and methods share one count, so names stay unique: a field added first is M0, a
        // method next is M1.
        var n = "M" + members.Count.ToString(CultureInfo.InvariantCulture);
        members.Add($"        {attribute}\n        public static extern {returns} {n}({typeName(definition)} o);\n");
        return n;
    }

    private string Constraints(ITypeParameterSymbol p)
    {
        var list = new List<string>();
        if (p.HasReferenceTypeConstraint)
        {
            list.Add("class");
        }
        else if (p.HasUnmanagedTypeConstraint)
        {
            // Tested before struct because Roslyn also reports the value type constraint for an
            // unmanaged parameter.
            list.Add("unmanaged");
        }
        else if (p.HasValueTypeConstraint)
        {
            list.Add("struct");
        }
        else if (p.HasNotNullConstraint)
        {
            list.Add("notnull");
        }

        list.AddRange(p.ConstraintTypes.Select(typeName));
        // C# rejects new() beside struct or unmanaged, and wants it last: class, IItem, new().
        if (p.HasConstructorConstraint && !p.HasValueTypeConstraint)
        {
            list.Add("new()");
        }

        return string.Join(", ", list);
    }
}
