namespace Spider.Foundation.Json;

public sealed partial class JLiteDB
{
    /// <summary>One table: column names with their ordinals and the rows in document order.</summary>
    public sealed class Table
    {
        private readonly Dictionary<string, int> columes = new(StringComparer.Ordinal);
        private readonly List<JArray> values = new();

        public Table(JObject table)
        {
            var names = table["Columes"].AsArray();
            for (var i = 0; i < names.Count; i++)
            {
                columes.Add(names[i].AsString(), i);
            }

            foreach (var row in table["Values"].AsArray())
            {
                values.Add(row.AsArray());
            }
        }

        public int RowsCount => values.Count;

        public int ColumesCount => columes.Count;

        /// <summary>The column's 0-based ordinal, or -1 when there is no such column.</summary>
        public int GetColumeOrdinal(string colume) => columes.TryGetValue(colume, out var ordinal) ? ordinal : -1;

        /// <summary>The cell, or a new <see cref="JNull"/> when the row or the column is out of range.</summary>
        public JToken GetValue(int row, int colume)
        {
            var cells = GetRow(row);
            return cells is not null && colume >= 0 && colume < cells.Count ? cells[colume] : new JNull();
        }

        public JArray? GetRow(int row) => row >= 0 && row < values.Count ? values[row] : null;

        public TableReader GetReader() => new(this);
    }
}
