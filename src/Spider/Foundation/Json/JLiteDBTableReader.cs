namespace Spider.Foundation.Json;

public sealed partial class JLiteDB
{
    /// <summary>A forward cursor over a table's rows, starting before the first.</summary>
    public sealed class TableReader
    {
        public TableReader(Table table)
        {
            Table = table;
        }

        public Table Table { get; }

        /// <summary>The current row; -1 before the first <see cref="Read"/>.</summary>
        public int Index { get; private set; } = -1;

        /// <summary>The current row's cell in that column; a <see cref="JNull"/> for an unknown column or no current row.</summary>
        public JToken this[string colume] => Table.GetValue(Index, Table.GetColumeOrdinal(colume));

        /// <summary>Moves to the next row; true while there is one.</summary>
        public bool Read()
        {
            if (Index < Table.RowsCount)
            {
                Index++;
            }

            return Index < Table.RowsCount;
        }

        /// <summary>The current row as compact JSON; "null" when there is no current row.</summary>
        public override string ToString() => Table.GetRow(Index)?.ToString() ?? "null";
    }
}
