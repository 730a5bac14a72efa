namespace Spider.Services.Tables;

/// <summary>The cell types a row property can take.</summary>
internal enum ColumnKind
{
    Int,
    Double,
    Bool,
    Text,
    IntList,
}
