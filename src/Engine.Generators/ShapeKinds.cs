using System;

namespace Engine.Generators;

/// <summary>Why a class is described; a class may be several of these.</summary>
[Flags]
internal enum ShapeKinds
{
    None = 0,
    View = 1,
    Behaviour = 2,
    Cell = 4,
    Props = 8,
    Row = 16,
    Record = 32,
}
