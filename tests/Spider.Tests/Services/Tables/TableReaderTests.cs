/*
 * Checks TableReader against small table files written into the temporary folder of a
 * TableFixture. Each test writes its file, reads it through the fixture's reader and then looks at
 * Errors, the error lines logged so far. A broken row costs only that row, while a broken file
 * leaves its whole table empty. The file has to be written before the first read, because the
 * reader keeps a table until Clear is called.
 */
using Spider.Services.Tables;

namespace Spider.Tests.Services.Tables;

public class TableReaderTests
{
    /// <summary>
    /// The cells of the rows below match these 13 names by position, so a change here means
    /// changing each row and the cell counts expected in the error texts.
    /// </summary>
    private static readonly string[] ItemColumns =
        ["Id", "Name", "Desc", "ItemType", "InitAmount", "MaxAmount", "RestoreTime", "CanOverflow", "IconId", "UnlockLevel", "Cost", "IsHide", "Effect"];

    /// <summary>
    /// Coin and Front are the good rows placed before and after the row under test, to show that
    /// reading goes on past a bad one.
    /// </summary>
    private const string Coin = """[1001,"Coin","Coins",1000,100,0,0,false,1,0,[],false,""]""";
    private const string Magic = """[3001,"Magic Wand","Finishes a run",3000,3,5,1800,true,2,3,[1001,200],false,""]""";
    private const string Front = """[7001,"Classic","Card faces",7000,0,1,0,false,3,0,[1001,500],1,"Card/Classic"]""";

    [Fact]
    public void Reads_every_row_in_file_order_and_single_rows_by_id()
    {
        using var f = new TableFixture();
        f.Write("ItemData", ItemColumns, Coin, Magic, Front);

        var all = f.Reader.Select<ItemData>("*");

        Assert.Equal([1001, 3001, 7001], all.Select(r => r.Id));
        var magic = f.Reader.Get<ItemData>(3001)!;
        // Cost is copied from the row that was read, so this comparison says nothing about its
        // contents; the next assertion checks them.
        Assert.Equal(
            new ItemData
            {
                Id = 3001, Name = "Magic Wand", Desc = "Finishes a run", ItemType = 3000, InitAmount = 3, MaxAmount = 5,
                RestoreTime = 1800, CanOverflow = true, IconId = 2, UnlockLevel = 3, Cost = magic.Cost, IsHide = false, Effect = "",
            },
            magic);
        Assert.Equal([1001, 200], magic.Cost);
        Assert.Empty(all[0].Cost);
        Assert.True(all[2].IsHide); // flags written as 0 and 1 are read too
        Assert.Equal("Card/Classic", all[2].Effect);
        Assert.Null(f.Reader.Get<ItemData>(42));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Reads_numbers_with_and_without_fractions_into_double_columns_and_columns_in_any_order()
    {
        using var f = new TableFixture();
        // The header has its own order and a column, Unused, that must be passed over without an
        // error. CNPrice is written as 30, without a fraction, for a double.
        f.Write(
            "IAPData",
            ["USPrice", "Id", "Name", "Desc", "Type", "CNPrice", "GPStoreID", "APStoreID", "Unused"],
            """[4.99,1,"Coins","",1,30,"gp.coins","ap.coins","ignored"]""");

        var row = Assert.Single(f.Reader.SelectAll<IAPData>());

        Assert.Equal(4.99, row.USPrice);
        Assert.Equal(30.0, row.CNPrice);
        Assert.Equal("gp.coins", row.GPStoreID);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// A null error marks a row that must be accepted, such as one with null in the text column
    /// Effect. In the list case, 2147483648 is one more than an int can hold, so the row is refused
    /// and the number is not wrapped round.
    /// </summary>
    [Theory]
    [InlineData("""["3001","Magic Wand","",3000,3,5,1800,true,2,3,[1001,200],false,""]""", "column \"Id\": expected an integer, found \"3001\"")]
    [InlineData("""[3001,"Magic Wand","",3000,3.5,5,1800,true,2,3,[1001,200],false,""]""", "column \"InitAmount\": expected an integer, found 3.5")]
    [InlineData("""[3001,"Magic Wand","",3000,3,5,1800,true,2,3,[1001,200],false,""]""", null)]
    [InlineData("""[3001,"Magic Wand","",3000,3,5,1800,true,2,3,[1001,2147483648],false,""]""", "column \"Cost\": expected a list of integers, found [1001,2147483648]")]
    [InlineData("""[3001,"Magic Wand","",3000,3,5,1800,true,2,3,[1001,"200"],false,""]""", "column \"Cost\": expected a list of integers")]
    [InlineData("""[3001,"Magic Wand","",3000,3,5,1800,true,2,3,200,false,""]""", "column \"Cost\": expected a list of integers, found 200")]
    [InlineData("""[3001,"Magic Wand","",3000,3,5,1800,"yes",2,3,[1001,200],false,""]""", "column \"CanOverflow\": expected true or false, found \"yes\"")]
    [InlineData("""[3001,"Magic Wand","",3000,3,5,1800,true,2,3,[1001,200],false,null]""", null)]
    [InlineData("""[3001,3,"",3000,3,5,1800,true,2,3,[1001,200],false,""]""", "column \"Name\": expected a text, found 3")]
    [InlineData("""[3001,"Magic Wand","",3000,3,5,1800,true,2,3,[1001,200],false]""", "12 cells for 13 columns")]
    [InlineData("""[3001,"Magic Wand","",3000,3,5,1800,true,2,3,[1001,200],false,"",7]""", "14 cells for 13 columns")]
    [InlineData("""[1001,"Second coin","",1000,1,0,0,false,1,0,[],false,""]""", "Id 1001 is already used by row 0")]
    public void A_broken_row_is_logged_with_table_row_and_column_and_skipped(string middleRow, string? error)
    {
        using var f = new TableFixture();
        // Rows are counted from 0, so the middle one is the row 1 named in the error.
        f.Write("ItemData", ItemColumns, Coin, middleRow, Front);

        var ids = f.Reader.Select<ItemData>("*").Select(r => r.Id).ToList();

        if (error is null)
        {
            Assert.Equal([1001, 3001, 7001], ids);
            Assert.Empty(f.Errors);
            return;
        }

        Assert.Equal([1001, 7001], ids);
        // One bad row gives one line, although the reader was asked for the whole table.
        var line = Assert.Single(f.Errors);
        Assert.StartsWith("Table \"ItemData\" row 1", line);
        Assert.Contains(error, line);
        Assert.EndsWith("the row is skipped", line);
        Assert.Equal(1001, f.Reader.Get<ItemData>(1001)!.Id);
        Assert.Equal("Coin", f.Reader.Get<ItemData>(1001)!.Name); // the first of a repeated Id stays
    }

    /// <summary>
    /// A null file means that none is written. The last case is a well-formed file that lacks a
    /// column ItemData needs, and that empties the table instead of skipping its one row.
    /// </summary>
    [Theory]
    [InlineData(null, "no file Tables/ItemData.json")]
    [InlineData("{\"ItemData\":{\"Columes\":[\"Id\"],", "is not a table file")]
    [InlineData("[]", "is not a table file")]
    [InlineData("{\"ItemData\":{\"Values\":[]}}", "is not a table file")]
    [InlineData("{\"ItemData\":{\"Columes\":[\"Id\",\"Id\"],\"Values\":[]}}", "is not a table file")]
    [InlineData("{\"ItemData\":{\"Columes\":[\"Id\"],\"Values\":[5]}}", "is not a table file")]
    [InlineData("{\"IconData\":{\"Columes\":[],\"Values\":[]}}", "holds no table named \"ItemData\"")]
    [InlineData("{\"ItemData\":{\"Columes\":[\"Id\",\"Name\"],\"Values\":[[1,\"Coin\"]]}}", "column \"Desc\" is missing")]
    public void A_broken_file_gives_an_empty_table_and_one_error_per_run(string? file, string error)
    {
        using var f = new TableFixture();
        if (file is not null)
        {
            f.WriteFile("ItemData", file);
        }

        Assert.Empty(f.Reader.Select<ItemData>("*"));
        // This second request meets the same broken table and must not log again, so the failed
        // result has to be kept as a good one would be.
        Assert.Null(f.Reader.Get<ItemData>(1));

        var line = Assert.Single(f.Errors);
        Assert.StartsWith("Table \"ItemData\": ", line);
        Assert.Contains(error, line);
        Assert.EndsWith("the table is empty", line);
    }

    [Fact]
    public void An_empty_table_is_empty_without_an_error()
    {
        using var f = new TableFixture();
        // With no rows passed, Write produces an empty Values list, which is valid.
        f.Write("Suit2Data", ["Id", "LevelConfig"]);

        Assert.Empty(f.Reader.Select<Suit2Data>("*"));
        // Id 0 equals the default of an int, so this also shows that no blank row is made up for
        // it.
        Assert.Null(f.Reader.Get<Suit2Data>(0));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_table_is_read_once_per_reader_until_cleared()
    {
        using var f = new TableFixture();
        f.Write("EasySuit1Data", ["Id", "LevelConfig"], """[0,"deal-a"]""", """[1,"deal-b"]""");
        Assert.Equal("deal-b", f.Reader.Get<EasySuit1Data>(1)!.LevelConfig);

        // Overwrites the file after the table was loaded. The reader still answers with the two
        // old rows, where the new file holds one.
        f.Write("EasySuit1Data", ["Id", "LevelConfig"], """[1,"changed"]""");
        Assert.Equal("deal-b", f.Reader.Get<EasySuit1Data>(1)!.LevelConfig);
        Assert.Equal(2, f.Reader.Select<EasySuit1Data>("*").Count);
        Assert.Null(f.Reader.Get<Suit1Data>(1)); // another row class is another table
        // The one error comes from the Suit1Data lookup, which has no file in this folder.
        Assert.Single(f.Errors);

        // Only after this does the next lookup go back to the file and see the changed row.
        f.Reader.Clear();
        Assert.Equal("changed", f.Reader.Get<EasySuit1Data>(1)!.LevelConfig);
    }

    [Fact]
    public void An_unknown_selection_gives_no_rows_and_an_error()
    {
        using var f = new TableFixture();
        f.Write("BankData", ["Id", "Limit", "IAPId"], "[1,5000,3]");

        // A row with Id 1 exists, so the empty result shows that the text is refused as a
        // selection and not applied as a filter.
        Assert.Empty(f.Reader.Select<BankData>("Id=1"));
        Assert.Contains("selection \"Id=1\"", Assert.Single(f.Errors));
        // The refused selection does not spoil the table: lookup by Id still works.
        Assert.Equal(5000, f.Reader.Get<BankData>(1)!.Limit);
    }
}
