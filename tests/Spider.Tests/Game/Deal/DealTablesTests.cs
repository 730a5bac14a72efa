/*
 * Proves that the shipped level tables and the built-in deals can be dealt exactly as they are
 * written. Each table is read from its JSON resource, and each row passes through DealValidator,
 * then AssertDealsAsWritten for the places of the cards, then AssertCards for their suits and
 * ranks. The expected ids come from IdsByGroup, which numbers the letters on its own and so
 * cross-checks DealDecoder. Its simple numbering relies on strings with no ignored group and with
 * the whole stock in the last one.
 */
using Spider.Foundation.Json;
using Spider.Game.Deal;
using Spider.Game.Logic;

namespace Spider.Tests.Game.Deal;

public class DealTablesTests
{
    /// <summary>
    /// The runs of a row add up to 8 for Standard and 4 for Easy, because a run is 13 cards and the
    /// decks hold 104 and 52.
    /// </summary>
    public static TheoryData<string, bool, int, int[]> Tables => new()
    {
        // name, Easy, rows (the level count of the suit count), runs of suit 0, 1, 2, 3
        { "Suit1Data", false, 5000, [0, 0, 8, 0] },
        { "Suit2Data", false, 2050, [0, 4, 4, 0] },
        { "Suit3Data", false, 1945, [0, 3, 3, 2] },
        { "Suit4Data", false, 2000, [2, 2, 2, 2] },
        { "EasySuit1Data", true, 5000, [0, 0, 4, 0] },
        { "EasySuit2Data", true, 2050, [0, 2, 2, 0] },
        { "EasySuit3Data", true, 1945, [0, 1, 2, 1] },
        { "EasySuit4Data", true, 2000, [1, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_is_a_legal_deal_of_its_mode_and_suits(string name, bool easy, int rows, int[] runsBySuit)
    {
        DealShape shape = DealShape.For(easy);
        JObject table = Read(name);

        // The key "Columes" is spelled as in the data files and must match them.
        Assert.Equal(["Id", "LevelConfig"], table["Columes"].AsArray().Select(c => c.AsString()));
        JArray values = table["Values"].AsArray();
        Assert.Equal(rows, values.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int id = 0; id < rows; id++)
        {
            JArray row = values[id].AsArray();
            // The id must equal the row's position, so a level index can serve as either.
            Assert.Equal(id, row[0].AsInt());
            string deal = row[1].GetString() ?? throw new Xunit.Sdk.XunitException($"{name} row {id}: LevelConfig is not a text");
            Assert.True(seen.Add(deal), $"{name} row {id} repeats an earlier deal");
            Assert.True(DealValidator.FindFault(deal, shape) is null, $"{name} row {id}: {DealValidator.FindFault(deal, shape)}");
            AssertDealsAsWritten(deal, shape, $"{name} row {id}");
            AssertCards(deal, runsBySuit, $"{name} row {id}");
        }
    }

    [Theory]
    [InlineData(DefaultDeals.Standard, false)]
    [InlineData(DefaultDeals.Easy, true)]
    public void The_built_in_deals_are_dealt_as_written(string deal, bool easy) =>
        AssertDealsAsWritten(deal, DealShape.For(easy), "built-in deal");

    private static JObject Read(string name)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Resources", "Tables", name + ".json");
        JObject document = JObject.Parse(File.ReadAllText(file)) ?? throw new Xunit.Sdk.XunitException($"{file} is not a JSON object");
        // The table's name must be the sole top-level key of the document.
        Assert.Equal([name], document.Keys);
        return document[name].AsObject();
    }

    /// <summary>
    /// Deals the decoded order by the mode's pattern: letter k of column group c must land k-th
    /// from the bottom of column c, only each column's top card face up, and the stock face down
    /// in string order over the mode's stock piles.
    /// </summary>
    private static void AssertDealsAsWritten(string deal, DealShape shape, string what)
    {
        List<LogicCard> order = DealDecoder.DecodeDeal(deal, shape, out int columnCount);
        List<DealSlot> slots = DealPattern.Slots(shape);
        Assert.Equal(shape.ColumnCount, columnCount);
        Assert.Equal(shape.CardCount, order.Count);
        // Equal counts are checked first because the loop below uses one index for both the cards
        // and the slots.
        Assert.Equal(shape.CardCount, slots.Count);

        var columns = Enumerable.Range(0, shape.ColumnCount).Select(_ => new List<(int Id, bool Up)>()).ToList();
        var stock = Enumerable.Range(0, shape.StockPileSizes.Length).Select(_ => new List<(int Id, bool Up)>()).ToList();
        // Cards are appended as they are dealt, so index 0 of a pile is its bottom card and the
        // last index its top.
        for (int i = 0; i < order.Count; i++)
        {
            (slots[i].ToStock ? stock : columns)[slots[i].Pile].Add((order[i].Id, slots[i].FaceUp));
        }

        List<List<int>> groupIds = IdsByGroup(deal);
        for (int c = 0; c < shape.ColumnCount; c++)
        {
            Assert.True(groupIds[c].SequenceEqual(columns[c].Select(x => x.Id)), $"{what}: column {c} is not dealt as written");
            // The expected row is true at the last index alone: a column of five must read false,
            // false, false, false, true.
            Assert.True(columns[c].Select(x => x.Up).SequenceEqual(columns[c].Select((_, k) => k == columns[c].Count - 1)),
                $"{what}: column {c} is not face down under a face-up top card");
        }

        Assert.Equal(shape.StockPileSizes, stock.Select(p => p.Count));
        Assert.True(stock.All(p => p.All(x => !x.Up)), $"{what}: a stock card is face up");
        // Joining the stock piles in pile order must give back the last group's ids without a gap
        // or a swap.
        Assert.Equal(groupIds[^1], stock.SelectMany(p => p).Select(x => x.Id));
    }

    private static List<List<int>> IdsByGroup(string deal)
    {
        // The counter is shared by all groups, so "NO,1;P,0" gives [1, 2] and [3]. The inner
        // ToList draws the numbers at once; a lazy query would take new ones each time it was
        // read.
        int next = 1;
        return deal.Split(';').Select(g => g.Split(',')[0].Select(_ => next++).ToList()).ToList();
    }

    private static void AssertCards(string deal, int[] runsBySuit, string what)
    {
        // Ranks run from 1 to 13 and index the array directly, which is why it is 14 wide.
        var counts = new int[4, 14];
        foreach (char letter in deal.Split(';').SelectMany(g => g.Split(',')[0]))
        {
            Assert.True(DealLetter.TryDecode(letter, out int rank, out int suit), $"{what}: '{letter}'");
            counts[suit, rank]++;
        }

        for (int suit = 0; suit < 4; suit++)
        {
            for (int rank = 1; rank <= 13; rank++)
            {
                // A complete run holds one card of each rank, so every rank of a suit must occur
                // as often as the suit has runs.
                Assert.True(counts[suit, rank] == runsBySuit[suit],
                    $"{what}: {counts[suit, rank]} cards of rank {rank} suit {suit}, {runsBySuit[suit]} expected");
            }
        }
    }
}
