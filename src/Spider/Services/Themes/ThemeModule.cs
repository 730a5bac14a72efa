using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Game.View;
using Spider.Services.Bag;

namespace Spider.Services.Themes;

/// <summary>
/// The three theme pieces the player picks (backdrop, card front, card back): which is selected,
/// switching them with an event each, and optionally a random backdrop at every new game.
/// </summary>
public sealed class ThemeModule : ModBase
{
    private readonly Dictionary<int, CardFace> cardFaces = new();
    private readonly Random random = new();

    public List<BagItem> Backdrops { get; private set; } = new();

    public List<BagItem> CardFronts { get; private set; } = new();

    public List<BagItem> CardBacks { get; private set; } = new();

    /// <summary>Pick a random backdrop at each new game; saved.</summary>
    public bool IsAutoBackdropSet { get; set; }

    /// <summary>Pick a random card back at each new game; saved too, so a switch the player turned on stays on.</summary>
    public bool AutoCardBack { get; set; }

    /// <summary>Pick a random card front at each new game; saved like the card back's.</summary>
    public bool AutoCardFront { get; set; }

    public override string GetName() => "ModTheme";

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        var bag = Client!.Bag;
        Backdrops = bag.GetItemsOfType(ItemCategory.ThemeBackDrop);
        CardFronts = bag.GetItemsOfType(ItemCategory.ThemeCardFront);
        CardBacks = bag.GetItemsOfType(ItemCategory.ThemeCardBack);
        var saved = saveDocument[GetName()].OptObject();
        IsAutoBackdropSet = saved["IsAutoBackdropSet"].OptBool(false);
        AutoCardBack = saved["AutoCardBack"].OptBool(false);
        AutoCardFront = saved["AutoCardFront"].OptBool(false);
        base.InitInfo(saveDocument, done);
    }

    public override JObject ToJson() => new()
    {
        ["IsAutoBackdropSet"] = IsAutoBackdropSet,
        ["AutoCardBack"] = AutoCardBack,
        ["AutoCardFront"] = AutoCardFront,
    };

    public List<BagItem>? GetList(int type) => (ItemCategory)type switch
    {
        ItemCategory.ThemeBackDrop => Backdrops,
        ItemCategory.ThemeCardFront => CardFronts,
        ItemCategory.ThemeCardBack => CardBacks,
        _ => null,
    };

    /// <summary>The selected item of a type; without one, the first item (selected if it can be).</summary>
    public BagItem? GetSelectedItem(int type)
    {
        var list = GetList(type);
        if (list is null || list.Count == 0)
        {
            return null;
        }

        var selected = list.FirstOrDefault(i => i.IsSelected());
        if (selected is not null)
        {
            return selected;
        }

        list[0].SetSelected(true);
        return list[0];
    }

    public BagItem? GetSelectedItem(ItemCategory type) => GetSelectedItem((int)type);

    /// <summary>Selects one item of a type (an item that cannot be selected leaves none) and announces the switch.</summary>
    public void Select(int type, int id)
    {
        if (GetList(type) is not { } list || RefreshEvent(type) is not { } refresh)
        {
            return;
        }

        foreach (var item in list)
        {
            item.SetSelected(item.GetId() == id);
        }

        Client?.Event.Dispatch(refresh);
    }

    /// <summary>The card-face asset of a card-front item, loaded once.</summary>
    public CardFace? GetCardFace(int id)
    {
        if (cardFaces.TryGetValue(id, out var face))
        {
            return face;
        }

        var item = CardFronts.FirstOrDefault(i => i.GetId() == id);
        if (item?.Data?.Effect is not { Length: > 0 } path)
        {
            return null;
        }

        face = CardFace.Load(World.Require(), path, PlainCardFace.Build(World.Require()));
        cardFaces[id] = face;
        return face;
    }

    public void OnNewGame()
    {
        RandomPiece((int)ItemCategory.ThemeBackDrop, IsAutoBackdropSet);
        RandomPiece((int)ItemCategory.ThemeCardBack, AutoCardBack);
        RandomPiece((int)ItemCategory.ThemeCardFront, AutoCardFront);
    }

    private static GameEvent? RefreshEvent(int type) => (ItemCategory)type switch
    {
        ItemCategory.ThemeBackDrop => GameEvent.BackdropRefresh,
        ItemCategory.ThemeCardFront => GameEvent.CardFrontRefresh,
        ItemCategory.ThemeCardBack => GameEvent.CardBackRefresh,
        _ => null,
    };

    // The first of the other candidates is never drawn, as the theme rotation has always done.
    private void RandomPiece(int type, bool on)
    {
        if (!on || GetList(type) is not { } list)
        {
            return;
        }

        var current = GetSelectedItem(type);
        var candidates = list.Where(i => i != current).ToList();
        if (candidates.Count < 2)
        {
            return;
        }

        Select(type, candidates[random.Next(1, candidates.Count)].GetId());
    }
}
