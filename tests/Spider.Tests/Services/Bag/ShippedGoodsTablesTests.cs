/*
 * Reads the shipped tables through a real reader and checks the links between them, which nothing
 * else enforces when a row is edited: item to icon, shop entry to items and product, bank tier to
 * product, and text to translation. Each test loads the tables it needs, indexes them by id and
 * walks the references. A failure message names the offending row where it can, so it usually
 * points at a data mistake rather than a code one.
 */
using Engine.Storage;
using Spider.Services.Bag;
using Spider.Services.Tables;
using Spider.Tests.Services.Tables;

namespace Spider.Tests.Services.Bag;

/// <summary>The shipped item, icon, product, shop, bank and task tables fit together.</summary>
public sealed class ShippedGoodsTablesTests : IDisposable
{
    /// <summary>
    /// The shop types whose entries must name a product; 4000 and 5000 are valid types too, but are
    /// not held to that.
    /// </summary>
    private static readonly int[] PaidShopTypes = [1000, 2000, 3000, 6000];
    private static readonly int[] ShopTypes = [1000, 2000, 3000, 4000, 5000, 6000];

    /// <summary>
    /// Field initialisers run in textual order, so the recording log exists before the reader below
    /// is built.
    /// </summary>
    private readonly TableFixture world = new(); // for its recording log
    private readonly TableReader reader = new(ResourceStore.Default());

    public void Dispose() => world.Dispose();

    private IReadOnlyList<T> All<T>()
        where T : class, ITableRow, new() => reader.SelectAll<T>();

    [Fact]
    public void Every_item_the_code_names_and_four_of_each_theme_piece_exist_each_with_an_icon()
    {
        // ToDictionary throws on a repeated key, so two rows with one id fail here before any
        // other check.
        var items = All<ItemData>().ToDictionary(r => r.Id);
        var icons = All<IconData>().ToDictionary(r => r.Id);
        Assert.All(Enum.GetValues<ItemKind>(), kind => Assert.True(items.ContainsKey((int)kind), kind.ToString()));

        foreach (var type in new[] { ItemCategory.ThemeBackDrop, ItemCategory.ThemeCardFront, ItemCategory.ThemeCardBack })
        {
            var pieces = items.Values.Where(r => r.ItemType == (int)type).ToList();
            // The count is a minimum: pieces can be added to the table freely, but a fifth or
            // later one must also be owned from the start.
            Assert.True(pieces.Count >= 4, type.ToString());
            // Owned from the start and usable in the first game.
            Assert.All(pieces, r => Assert.True(r.InitAmount > 0 && r.UnlockLevel <= 0, r.Name));
        }

        Assert.All(items.Values.Where(r => r.ItemType == (int)ItemCategory.ThemeCardFront), r => Assert.StartsWith("CardFace/Front_", r.Effect));
        Assert.All(items.Values, r =>
        {
            Assert.True(icons.TryGetValue(r.IconId, out var icon), $"item {r.Id} has no icon row {r.IconId}");
            Assert.False(string.IsNullOrEmpty(icon.AtlasName) || string.IsNullOrEmpty(icon.SpriteName), $"icon {icon.Id}");
        });

        // A regenerating item that rewards and purchases add to must not lose what goes above its maximum.
        Assert.All(items.Values.Where(r => r.ItemType == (int)ItemCategory.AutoRestore && r.RestoreTime > 0), r =>
        {
            // Starting exactly at the maximum is allowed, starting above it is not.
            Assert.True(r.MaxAmount > 0 && r.InitAmount <= r.MaxAmount, r.Name);
            Assert.True(r.CanOverflow, r.Name);
        });
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Every_shop_entry_sells_existing_items_and_every_paid_entry_and_bank_tier_has_a_product()
    {
        var items = All<ItemData>().ToDictionary(r => r.Id);
        var products = All<IAPData>().ToDictionary(r => r.Id);
        var shop = All<ShopItemData>();
        // Store ids must be unique: two products sharing one would make the distinct count smaller
        // than the row count.
        Assert.Equal(products.Count, products.Values.Select(p => p.GPStoreID).Distinct().Count());
        Assert.All(products.Values, p =>
        {
            Assert.StartsWith("spider.", p.GPStoreID);
            Assert.True(p.USPrice > 0 && p.CNPrice > 0, p.GPStoreID);
            Assert.Contains(p.Type, new[] { 0, 1 });
        });

        Assert.All(shop, entry =>
        {
            Assert.Contains(entry.Type, ShopTypes);
            Assert.True(entry.Goods.Count > 0 && entry.Goods.Count % 2 == 0, $"shop {entry.Id} goods");
            // Goods is a flat list of item id and amount in turn, so 3001, 2, 3002, 2 sells two of
            // each item. The even length checked above keeps the i + 1 access in range.
            for (var i = 0; i < entry.Goods.Count; i += 2)
            {
                Assert.True(items.ContainsKey(entry.Goods[i]), $"shop {entry.Id} sells unknown item {entry.Goods[i]}");
                Assert.True(entry.Goods[i + 1] > 0, $"shop {entry.Id}");
            }

            if (PaidShopTypes.Contains(entry.Type))
            {
                Assert.True(products.ContainsKey(entry.IAPId), $"shop {entry.Id} has no product {entry.IAPId}");
            }
        });

        // Exactly one entry may lead with the ad removal; a second one, or none, fails here. Its
        // product must be of type 1, the other allowed type being 0.
        var removeAds = Assert.Single(shop, e => e.Goods.Count > 0 && e.Goods[0] == (int)ItemKind.NoAd);
        Assert.Equal(1, products[removeAds.IAPId].Type); // bought once, kept for good

        // Sorted by limit because the smallest tier has to be the 300 one, whatever the row order
        // in the table.
        var tiers = All<BankData>().OrderBy(t => t.Limit).ToList();
        Assert.Equal(300, tiers[0].Limit); // the bank's texts name 300 coins
        // No two tiers may share a limit, or the choice between them would be ambiguous.
        Assert.Equal(tiers.Count, tiers.Select(t => t.Limit).Distinct().Count());
        Assert.All(tiers, t => Assert.True(products.ContainsKey(t.IAPId), $"bank tier {t.Id}"));
    }

    [Theory]
    [InlineData(ItemKind.Magic, 1000)]
    [InlineData(ItemKind.Magic, 4000)]
    [InlineData(ItemKind.Shuffle, 1000)]
    [InlineData(ItemKind.Shuffle, 4000)]
    public void The_refill_of_each_prop_always_finds_a_paid_and_a_video_entry(ItemKind prop, int shopType)
    {
        // As the HUD looks it up: the first entry of the type, by order, whose first goods is the prop.
        var entry = All<ShopItemData>()
            .Where(e => e.Type == shopType && e.Goods.Count >= 2 && e.Goods[0] == (int)prop)
            .OrderBy(e => e.OrderIndex)
            .FirstOrDefault();
        // FirstOrDefault gives null when no entry matches, so a missing offer fails here and not
        // as a null access below.
        Assert.NotNull(entry);
        // Always offered: unlocked from the start, never sold out, never hidden by removing ads.
        Assert.True(entry.UnlockLevel <= 0);
        Assert.True(entry.LimitCount < 0 && entry.RestoreTime == 0);
        // The whole list is searched, so a bundle that starts with the prop but also holds the ad
        // removal does not qualify.
        Assert.DoesNotContain((int)ItemKind.NoAd, entry.Goods);
        if (shopType == 4000)
        {
            Assert.Equal(1, entry.Goods[1]); // the refill window shows "+1" for the free offer
        }
    }

    [Fact]
    public void Every_stage_has_at_least_three_tasks_of_known_checkers_with_a_goal_in_their_name()
    {
        var tasks = All<TaskData>();
        // Three is a minimum for each of the stages 1 to 3; rows of other stages are not counted
        // but still pass through the checks below.
        Assert.All(new[] { 1, 2, 3 }, stage => Assert.True(tasks.Count(t => t.Stage == stage) >= 3, $"stage {stage}"));
        Assert.All(tasks, t =>
        {
            Assert.Contains(t.Checker, new[] { "Win", "WinDaily", "WinNoHint", "WinStreak" });
            Assert.True(t.Goal > 0, t.Name);
            // A name with one placeholder splits into two parts, and skipping the first leaves
            // one. No placeholder leaves none and two leave two, so both fail.
            Assert.Single(t.Name.Split("{0}").Skip(1));
            Assert.DoesNotContain("{1}", t.Name);
        });
    }

    [Fact]
    public void Every_english_text_of_these_tables_is_translated_into_every_language()
    {
        // Empty texts are dropped because they need no translation, and repeats because one row
        // serves every table using the same English text.
        var texts = All<ItemData>().SelectMany(r => new[] { r.Name, r.Desc })
            .Concat(All<ShopItemData>().SelectMany(r => new[] { r.Name, r.Desc, r.Recommend }))
            .Concat(All<IAPData>().SelectMany(r => new[] { r.Name, r.Desc }))
            .Concat(All<TaskData>().SelectMany(r => new[] { r.Name, r.Desc }))
            .Where(t => t.Length > 0)
            .Distinct()
            .ToList();
        // Grouped first instead of keyed directly, so a duplicated English text is reported by the
        // assertion below and not by an exception. It also makes rows[0] the only row further
        // down.
        var translations = All<LocalizationData>().GroupBy(r => r.EN).ToDictionary(g => g.Key, g => g.ToList());
        Assert.All(translations, pair => Assert.Single(pair.Value));

        Assert.All(texts, en =>
        {
            Assert.True(translations.TryGetValue(en, out var rows), $"\"{en}\" has no translation row");
            foreach (var text in new[] { rows[0].ZH, rows[0].ZHT, rows[0].JP, rows[0].KR })
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"\"{en}\"");
                // The placeholder must be present in both texts or in neither; a translation that
                // lost it would show no number.
                Assert.Equal(en.Contains("{0}"), text.Contains("{0}"));
            }
        });
    }
}
