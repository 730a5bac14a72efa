using Engine.Rendering;
using Engine.Scene;
using Spider.Game.Audio;
using Spider.Game.Command;
using Spider.Game.Effect;
using Spider.Game.View;
using Spider.UI.Components;

namespace Spider.Game.Table;

/// <summary>
/// Builds the card table: a canvas with the backdrop, the board with its ten column heads, eight
/// run places, five stock piles and the deck, the table controller and the effect layer.
/// </summary>
public static class TableScene
{
    private static readonly Color PlaceColour = new(1f, 1f, 1f, 0.16f);

    public static GameManager Build(World world)
    {
        var canvas = Canvas.Create("Table", world);
        var backdrop = GameObject.CreateUI("Backdrop", canvas.Transform);

        var controller = GameObject.CreateUI("GameManager", canvas.Transform);
        var table = controller.AddComponent<GameManager>();
        table.MoveSmooth = controller.AddComponent<CardMoveSmooth>();
        table.CommandUpdater = controller.AddComponent<CommandListUpdater>();

        var board = GameObject.CreateUI("Board", canvas.Transform);
        board.RectTransform!.SizeDelta = canvas.Size;
        table.Board = board.Transform;

        for (int i = 0; i < 10; i++)
        {
            var column = CardTemplate.BuildPlace(board.Transform, "Column " + (i + 1), table.Art.Optional(CardArt.EmptyColumn), PlaceColour);
            column.IsTableu = true;
            column.Distancer = column.AddComponent<CardDistance>();
            table.TableuStacks.Add(column);
        }

        // The bottom row's area: its left-hand items move the run places, the stock and the deck within it.
        var area = GameObject.CreateUI("Places", board.Transform).RectTransform!;
        table.PlacesArea = area;
        for (int i = 0; i < 8; i++)
        {
            var place = CardTemplate.BuildPlace(area, "Foundation " + (i + 1), table.Art.Optional(CardArt.FoundationPlace), PlaceColour);
            place.IsFoundation = true;
            table.FoundationStacks.Add(place);
        }

        for (int k = 0; k < 5; k++)
        {
            var pile = CardTemplate.BuildPlace(area, "Stock " + (k + 1), table.Art.Optional(CardArt.StockPlace), PlaceColour);
            pile.IsDeck = true;
            pile.GetComponent<Image>()!.RaycastTarget = true;
            var view = pile.AddComponent<CardItemsDeck>();
            view.SlotCard = k;
            view.DeckHiddenContainer = pile;
            table.StockStacks.Add(pile);
            table.StockContainers.Add(view);
        }

        var opened = CardTemplate.BuildPlace(area, "Deck Opened", null, Color.Clear);
        var hidden = CardTemplate.BuildPlace(area, "Deck", null, Color.Clear);
        hidden.IsDeck = true;
        opened.IsDeck = true;
        var deck = hidden.AddComponent<CardItemsDeck>();
        deck.DeckHiddenContainer = hidden;
        deck.DeckOpenedContainer = opened;
        table.DeckContainer = deck;
        table.ContainerStack = hidden;

        // The stock's click target has an element of its own, so that it can turn apart from the piles.
        table.StockTrigger = GameObject.CreateUI("Stock Trigger", area).RectTransform!;
        StockTarget.Attach(table, table.StockTrigger.GameObject);
        foreach (var element in area.Children)
        {
            element.GameObject.AddComponent<Item_LeftHand>();
        }

        EffectManager.Create(world, canvas.Transform);
        if (AudioManager.Inst is null)
        {
            AudioManager.Create(world);
        }

        TableBackdrop.Add(backdrop, table);
        canvas.Resized += _ => table.RefreshLayout();
        return table;
    }
}
