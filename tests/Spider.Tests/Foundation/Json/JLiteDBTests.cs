/*
 * Checks the table store built on a JSON document: a text maps table names to a "Columes" list and
 * a "Values" list of rows, and the tests read it back through a cursor, by row and column
 * position, and by name. LoadLevel supplies a fresh store's two-row table to the reading tests, so
 * they share no state. The rest cover rows shorter than the column list, failed loads and Reset.
 * Lookups that find nothing give null or a null node, while a malformed document raises during
 * Load.
 */
using Spider.Foundation.Json;

namespace Spider.Tests.Foundation.Json;

public class JLiteDBTests
{
    /// <summary>
    /// The spelling "Columes" is part of the format: a table without that key, or without "Values",
    /// makes Load raise JInvalidTypeException.
    /// </summary>
    private const string Level = """{"Level":{"Columes":["Id","Name"],"Values":[[1,"a"],[2,"b"]]}}""";

    private static JLiteDB.Table LoadLevel()
    {
        var db = new JLiteDB();
        db.Load(Level);
        return db.GetTable("Level")!;
    }

    [Fact]
    public void Reader_walks_the_rows_and_reads_cells_by_column_name()
    {
        var reader = LoadLevel().GetReader();
        // The reader starts before the first row, so there is no current row until Read has
        // returned true.
        Assert.Equal("null", reader.ToString());

        Assert.True(reader.Read());
        Assert.Equal("""[1,"a"]""", reader.ToString());
        Assert.True(reader.Read());
        Assert.Equal(new JString("b"), reader["Name"]);
        Assert.Equal(2, reader["Id"].AsInt());
        // "Level" names the table, not a column; an unknown column reads as null instead of
        // raising.
        Assert.True(reader["Level"].IsNull);

        Assert.False(reader.Read());
        // Reading past the end has to stay false on repeat, and the cells then read as null rather
        // than keeping the last row.
        Assert.False(reader.Read());
        Assert.True(reader["Name"].IsNull);
        Assert.Equal("null", reader.ToString());
    }

    [Theory]
    [InlineData(0, 1, "\"a\"")]
    [InlineData(1, 0, "2")]
    [InlineData(5, 0, "null")]
    [InlineData(-1, 0, "null")]
    [InlineData(0, 2, "null")]
    [InlineData(0, -1, "null")]
    public void Cells_outside_the_table_read_as_null(int row, int column, string expected)
    {
        var cell = LoadLevel().GetValue(row, column);
        // JString.ToString gives bare text, so quotes are added here to keep a text cell apart
        // from a number or null; cell (0,1) becomes "a" in quotes.
        Assert.Equal(expected, cell is JString s ? $"\"{s}\"" : cell.ToString());
    }

    [Fact]
    public void Rows_and_columns_are_looked_up_by_position_and_name()
    {
        var table = LoadLevel();
        Assert.Equal(2, table.RowsCount);
        Assert.Equal(1, table.GetColumeOrdinal("Name"));
        // Column names match by exact case, and -1 reports a name that is not there.
        Assert.Equal(-1, table.GetColumeOrdinal("name"));
        Assert.Null(table.GetRow(-1));
        Assert.Null(table.GetRow(2));
        Assert.Equal(1, table.GetRow(0)![0].AsInt());
    }

    [Fact]
    public void A_row_shorter_than_the_columns_reads_its_missing_cells_as_null()
    {
        var db = new JLiteDB();
        db.Load("""{"T":{"Columes":["A","B"],"Values":[[1]]}}""");
        var reader = db.GetTable("T")!.GetReader();
        Assert.True(reader.Read());
        Assert.Equal(1, reader["A"].AsInt());
        Assert.True(reader["B"].IsNull);
    }

    [Theory]
    [InlineData("""{"Good":{"Columes":["A"],"Values":[]},"Bad":{"Values":[]}}""", typeof(JInvalidTypeException))]
    [InlineData("""{"Good":{"Columes":["A"],"Values":[]},"Bad":{"Columes":["A"]}}""", typeof(JInvalidTypeException))]
    [InlineData("""{"Good":{"Columes":["A"],"Values":[]},"Bad":{"Columes":[1],"Values":[]}}""", typeof(JInvalidTypeException))]
    [InlineData("""{"Good":{"Columes":["A"],"Values":[]},"Bad":{"Columes":["A"],"Values":[1]}}""", typeof(JInvalidTypeException))]
    [InlineData("""{"Good":{"Columes":["A"],"Values":[]},"Bad":[]}""", typeof(JInvalidTypeException))]
    [InlineData("""{"Good":{"Columes":["A"],"Values":[]},"Bad":{"Columes":["A","A"],"Values":[]}}""", typeof(ArgumentException))]
    [InlineData("""[1,2]""", typeof(JInvalidTypeException))]
    [InlineData("", typeof(JInvalidTypeException))]
    [InlineData("""{"Good":""", typeof(JsonReaderException))]
    public void A_malformed_document_throws_and_leaves_the_store_not_loaded(string text, Type expected)
    {
        var db = new JLiteDB();
        // A good load comes first so that the failing one must also drop the earlier table. "Good"
        // precedes "Bad" in most rows, which shows that tables read before the error are not kept
        // either.
        db.Load(Level);

        var e = Record.Exception(() => db.Load(text));

        // Record.Exception returns null when nothing is thrown, which fails here; types derived
        // from the expected one are accepted.
        Assert.IsAssignableFrom(expected, e);
        Assert.False(db.Inited);
        Assert.Null(db.GetTable("Good"));
        Assert.Null(db.GetTable("Level"));
    }

    [Fact]
    public void Reset_and_a_fresh_store_find_no_table()
    {
        var db = new JLiteDB();
        Assert.Null(db.GetTable("Level"));
        db.Load(Level);
        Assert.True(db.Inited);
        Assert.Null(db.GetTable("Other"));
        db.Reset();
        Assert.False(db.Inited);
        Assert.Null(db.GetTable("Level"));
    }
}
