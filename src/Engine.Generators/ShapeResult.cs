using System;
using System.Collections.Generic;
using System.Linq;

namespace Engine.Generators;

/// <summary>The generated source and the problems found, compared by value so an unchanged build writes nothing again.</summary>
internal sealed class ShapeResult(string source, IReadOnlyList<string> problems) : IEquatable<ShapeResult>
{
    public string Source { get; } = source;

    public IReadOnlyList<string> Problems { get; } = problems;

    public bool Equals(ShapeResult? other) => other is not null && other.Source == Source && other.Problems.SequenceEqual(Problems);

    public override bool Equals(object? obj) => Equals(obj as ShapeResult);

    public override int GetHashCode() => Source.GetHashCode();
}
