/*
 * Builds the table for the stored deal and clears it after a win, for a new deal or for a restart.
 * StartGame runs BuildLogic first, because the command factory needs the logic and LayOutBoard
 * makes the card views from DealCards. LayOutBoard then either rebuilds a saved game in
 * RestoreMovesRoutine or starts the deal routine. NewGame destroys the cards and goes through
 * StartGame again, while RestartGame restacks the existing views if the table still has them.
 * LoadSuccess is cleared before a board is built, which holds off MoveCard and SaveBoard, and
 * CardsById is the shared register of views by id.
 */
using System.Collections;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Spider.Foundation.Util;
using Spider.Game.Command;
using Spider.Game.Deal;
using Spider.Game.Logic;
using Spider.Game.State;
using Spider.Game.View;
using Spider.UI.Components;

namespace Spider.Game.Table;

/// <summary>The life of a table: a new deal, a replay, a continued game, the win.</summary>
public sealed partial class GameManager
{
    /// <summary>Starts the stored game: restores the saved board, or deals the stored deal.</summary>
    public void StartGame(Action? finish, bool animate)
    {
        EnsureReady();
        LoadSuccess = false;
        AddScoreMove = false;
        BuildLogic();
        Factory = new CommandFactory(Logic!, this, this, Game);
        CardCreator ??= new CardFactory(DeckContainer.Transform, this);
        var ids = Logic!.GetPileIds();
        LayOutBoard(LogicBoard.StockId, ids.FoundationIds.ToArray(), ids.ColumnIds.ToArray(), DealCards, finish, animate);
    }

    /// <summary>Tears the table down and deals a fresh deal 0.1 s later.</summary>
    public void NewGame(Action? finish)
    {
        // The old cards must be gone before StartGame runs: it creates new views, and Register
        // throws when a different view already holds the same id.
        ResetTable();
        DestroyCards();
        ShowAllStock();
        IntervalTimer.RunAfter(this, 0.1f, () => StartGame(finish, false));
    }

    /// <summary>Deals the current deal again from its start.</summary>
    public void RestartGame(Action? finish)
    {
        if (GameOver || Logic is null || !CardsById.Values.Any(c => !c.IsRoot))
        {
            // The won table was cleared: its cards are gone, so the deal is laid out anew.
            if (string.IsNullOrEmpty(Game.Data[0]) && CurrentDeal.Length > 0)
            {
                Game.Data = [CurrentDeal, string.Empty];
            }

            // The stored deal itself stays, so BuildLogic decodes it again if it is legal, and the
            // same cards are dealt.
            Game.ClearSavedPiles();
            NewGame(finish);
            return;
        }

        ResetTable();
        // The logic goes back to its snapshot before GetCardIds is read, since that list sets the
        // order of the restacked deck. The views must be parked before they are stacked, so that
        // no link of the old board survives.
        Logic.RestoreSnapshot();
        SuppressBoardChecks = true;
        LoadSuccess = false;
        ParkAllCards();
        StackOnDeck(Logic.GetCardIds());
        SetCardsActive(true);
        ShowAllStock();
        ShowColumns();
        StartDeal(DealRoutine(DealPattern.For(Game.Shape), DeckContainer, finish, ColumnCount, 11, false, 0.03f, false));
    }

    /// <summary>Makes sure a deal exists and builds its logic.</summary>
    public void BuildLogic()
    {
        var game = Game;
        var shape = game.Shape;
        bool unfit = !string.IsNullOrEmpty(game.Data[0]) && !DealValidator.IsLegal(game.Data[0], shape);
        // An illegal deal with a saved game on it is not emptied here; it goes on to the decoder,
        // and the fault check after that stores a default deal.
        if (unfit && !game.HasSavedGame())
        {
            // Nothing was played on it yet (the built-in deal of the other mode, say): a deal of this mode replaces it.
            Log.Warning($"[Table] The stored deal is not a {shape.Name} deal; a new one is picked");
            game.Data = [string.Empty, string.Empty];
        }

        // Catches both a game that had no deal yet and one whose unfit deal was emptied just
        // above.
        if (string.IsNullOrEmpty(game.Data[0]))
        {
            game.PickDeal(game.NumberOfSuit, -1, out var data, out int index);
            game.Data = data;
            game.CurrentDataIndex = index;
        }

        DealCards = DealDecoder.DecodeLegalDeal(game.Data[0], shape, out _);
        if (DealValidator.FindFault(game.Data[0], shape) is not null)
        {
            // The refused deal is replaced for good, so that its saved board is not read against other cards.
            game.Data = [DefaultDeals.For(shape), string.Empty];
        }

        // Read only after the possible replacements, so a later restart repeats the deal that is
        // really stored.
        CurrentDeal = game.Data[0];
        // The logic works on clones, which keeps DealCards as decoded for LayOutBoard. The views
        // are handed over as a function because the cards are registered only later.
        Logic = new GameLogic(DealCards.Select(c => c.Clone()).ToList(), shape, () => CardsById.Values);
        Logic.AttachTable(new TableColumns(this));
    }

    public void LayOutBoard(int deckId, int[] foundationIds, int[] columnIds, List<LogicCard> cards, Action? finish, bool animate)
    {
        SuppressBoardChecks = true;
        WinCheckArmed = true;
        RefreshLayout();
        var hidden = DeckContainer.InitDeck(deckId);
        var opened = DeckContainer.InitDeckFaceUp(LogicBoard.OpenDeckId);
        Register(hidden);
        Register(opened);
        bool restoring = Game.HasSavedGame();
        // Runs from the last card to the first, so the card at index 0 is placed last. In a
        // continued game the cards are only created here; ShowMoveList links them to their piles
        // later.
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            var c = cards[i];
            var top = hidden.GetChildesCard();
            var card = CardCreator!.CreateCard(c.Id, c.IsOpened, c.Suit, c.Rank);
            card.AttachListener();
            card.OpenCard(false);
            if (restoring)
            {
                card.Rect.AnchoredPosition = Vector2.Zero;
            }
            else
            {
                ShowMoveCard(card, top, false, false, null);
            }

            Register(card);
        }

        for (int i = 0; i < FoundationStacks.Count; i++)
        {
            FoundationStacks[i].InitCard(foundationIds[i], false, -1, -1);
            Register(FoundationStacks[i]);
        }

        for (int i = 0; i < TableuStacks.Count; i++)
        {
            TableuStacks[i].InitCard(columnIds[i], false, -1, -1);
            Register(TableuStacks[i]);
        }

        for (int k = 0; k < StockStacks.Count; k++)
        {
            if (!StockStacks[k].IsSetup)
            {
                // Stock places get ids counting down from -200: the first is -200, the second
                // -201. A place already set up keeps its id, and registering it again is allowed.
                StockStacks[k].InitCard(-200 - k, false, -1, -1);
            }

            Register(StockStacks[k]);
        }

        if (restoring)
        {
            ShowColumns();
            RefreshDropRadius();
            // Both lists are copied, so the replay reads the records as they stand now, whatever
            // happens to the game's own lists meanwhile. The return skips the reset and AddPlay,
            // so continuing a game does not count as another play.
            StartRoutine(RestoreMovesRoutine(Game.ClickCard.Cards.ToList(), Game.DataInMatch.ToList(), finish, animate));
            return;
        }

        ResetTable();
        ShowColumns();
        RefreshDropRadius();
        Game.Stats.AddPlay();
        StartDeal(DealRoutine(DealPattern.For(Game.Shape), DeckContainer, finish, ColumnCount, 11, false, 0.03f, false));
    }

    /// <summary>
    /// Returns the counters, timers, flags and queues of play to their starting values. The cards
    /// and the logic are left to the caller: NewGame destroys the cards next, while RestartGame
    /// parks them and rewinds the logic.
    /// </summary>
    public void ResetTable()
    {
        CancelWinWait();
        History?.Clear();
        EndHelp();
        CommandUpdater.Reset();
        HintTimer.Reset();
        ScoreTimer.Reset();
        GameRunning = false;
        Paused = false;
        HintAllowed = true;
        GameOver = false;
        AutoCompleteOfferArmed = true;
        WinCheckArmed = true;
        MagicWand?.SetActive(false);
        // Shows every column again, even those a win has hidden, so ShowColumns has to run
        // afterwards to hide the ones beyond ColumnCount.
        foreach (var column in TableuStacks)
        {
            column.GameObject.SetActive(true);
        }

        StockFillIndex = 0;
        foreach (var card in CardsById.Values)
        {
            card.Hide = false;
        }

        movesInFlight = 0;
        hintsInFlight = 0;
        StopDealing();
        RunCheck.Reset();
        runsOnTheirWay.Clear();
        Kept.Clear();
        DraggedCard = null;
    }

    private IEnumerator RestoreMovesRoutine(List<SavedCard> steps, List<SavedPile> piles, Action? finish, bool animate)
    {
        yield return null;
        // The steps go through the history so that moves made before the save can be undone.
        // StartGame has cleared LoadSuccess, so MoveCard returns at once during this replay; the
        // saved piles, not the steps, put the cards in place.
        foreach (var step in steps)
        {
            if (step.IsMarker)
            {
                ExecuteGroupMove(step.Id, step.BestPlaceId, step.ParentID, 1, step.IsOpen);
            }
            else if (step.IsEmpty)
            {
                ExecuteGroupMove(step.Id, step.BestPlaceId, step.ParentID, 2, step.IsOpen);
            }
            else
            {
                ExecuteGroupMove(step.Id, step.BestPlaceId, step.ParentID, 0, step.IsOpen);
                if (step.IsOpen)
                {
                    FindCardItem(step.Id)?.OpenCard(true);
                }
            }
        }

        foreach (var pile in StockStacks)
        {
            foreach (var card in pile.GetChildCardsList().Where(c => !c.IsRoot))
            {
                card.OpenCard(false);
            }
        }

        ShowMoveList(piles, animate);
        foreach (var column in TableuStacks)
        {
            column.ResetDistance();
        }

        yield return new WaitForSeconds(1f);
        // Goes from the last stock pile to the first and passes over those that the saved piles
        // have already filled.
        for (int k = StockStacks.Count - 1; k >= 0; k--)
        {
            if (!StockStacks[k].HasChildCard)
            {
                DealCardInDeck(k, false, 0.03f);
            }
        }

        // From here on MoveCard and SaveBoard act again, so this must wait until every pile has
        // been rebuilt.
        LoadSuccess = true;
        AddScoreMove = true;
        // The first touch ends the quiet of the layout, as after a deal.
        LockAllColumns();
        finish?.Invoke();
    }

    private void ExecuteGroupMove(int cardId, int targetId, int belowId, int kind, bool open)
    {
        Factory ??= new CommandFactory(Logic!, this, this, Game);
        // Kinds 1 and 2 rebuild a group and use only belowId, with open counting for kind 2 alone.
        // Kind 0 pairs the move of cardId with the turn of the card it left, belowId.
        ICommand command = kind switch
        {
            1 => Factory.CreateGroup(belowId, false, false),
            2 => Factory.CreateGroup(belowId, open, true),
            _ => new PairCommand(new ViewMoveCommand(this, cardId, targetId, belowId, true, false), new ViewTurnCommand(this, belowId, open)),
        };
        History.Execute(command, true);
    }

    private void FinishWin()
    {
        winWait = null;
        Component_Block.Hide(this);
        // The board is asked again: whatever reached it in the wait may have taken the win back.
        if (Logic?.IsWon() != true)
        {
            // Without this the check would stay disarmed and a win reached later could be missed.
            // A missing logic counts as not won.
            WinCheckArmed = true;
            return;
        }

        ClearTableForWin();
    }

    private void CancelWinWait()
    {
        StopRoutine(winWait);
        winWait = null;
        Component_Block.Hide(this);
    }

    /// <summary>
    /// The order matters to listeners: GameOver is already set when Won is raised, so SaveBoard
    /// writes nothing and RestartGame lays the deal out anew instead of restacking.
    /// </summary>
    private void ClearTableForWin()
    {
        DestroyCards();
        foreach (var column in TableuStacks)
        {
            column.GameObject.SetActive(false);
        }

        AutoCompleting = false;
        GameOver = true;
        Log.Info("[Table] The deal is won");
        Won?.Invoke();
    }

    private void DestroyCards()
    {
        foreach (var card in CardsById.Values.Where(c => !c.IsRoot).ToList())
        {
            // Cards are nested in one another's transforms, so each is first moved out to the
            // board and then destroyed on its own.
            card.Transform.SetParent(Board, keepWorld: true);
            GameObject.Destroy(card.GameObject);
        }

        // The places themselves are kept. They lose their child link and leave the register with
        // the rest, and LayOutBoard registers them again.
        foreach (var root in CardsById.Values.Where(c => c.IsRoot))
        {
            root.ChildCard = null;
        }

        CardsById.Clear();
        movesInFlight = 0;
        hintsInFlight = 0;
        Kept.Clear();
    }

    /// <summary>
    /// Unlinks every card and moves it aside, face down, without destroying it. The flags go too: a
    /// leftover MoveComplete would take away the card's spacing in GetChildOffset, and a leftover
    /// TurnUpOnArrival would turn it up as soon as it is stacked.
    /// </summary>
    private void ParkAllCards()
    {
        foreach (var card in CardsById.Values.Where(c => !c.IsRoot))
        {
            if (card.ParentCard is { } below)
            {
                below.ChildCard = null;
            }

            card.Transform.SetParent(Board, keepWorld: true);
            card.Transform.LocalScale = Vector2.One;
            card.OpenCard(false);
            card.MoveComplete = false;
            card.TurnUpOnArrival = false;
            card.Transform.LocalPosition = new Vector2(10000f, 0f);
            card.ChildCard = null;
            card.ParentCard = null;
            card.RootCard = null;
        }

        foreach (var root in CardsById.Values.Where(c => c.IsRoot))
        {
            root.ChildCard = null;
        }
    }

    private void StackOnDeck(List<int> ids)
    {
        var top = DeckContainer.DeckHiddenContainer!.GetChildesCard();
        // Goes backwards so the first id ends on top: for ids 5, 8, 2 the deck is built as 2, then
        // 8, then 5. An id without a view is skipped, and the next card goes on the last one
        // placed.
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            if (FindCardItem(ids[i]) is { } card)
            {
                ShowMoveCard(card, top, false, false, null);
                top = card;
            }
        }
    }

    private void SetCardsActive(bool active)
    {
        foreach (var card in CardsById.Values.Where(c => !c.IsRoot))
        {
            card.GameObject.SetActive(active);
        }
    }

    private void ShowAllStock()
    {
        foreach (var view in StockContainers)
        {
            view.GameObject.SetActive(true);
        }

        // Piles are indexed from zero, so five containers give 4, and none gives -1.
        CurrentStockPile = StockContainers.Count - 1;
    }

    private void ShowColumns()
    {
        for (int i = 0; i < TableuStacks.Count; i++)
        {
            TableuStacks[i].GameObject.SetActive(i < ColumnCount);
        }
    }

    /// <summary>
    /// Registering the same view again is harmless, which lets the places go through every layout.
    /// A different view under a known id throws, since lookups by id could then reach only one of
    /// them.
    /// </summary>
    private void Register(CardItem card)
    {
        if (!CardsById.TryAdd(card.Id, card) && !ReferenceEquals(CardsById[card.Id], card))
        {
            throw new InvalidOperationException($"Card id {card.Id} is on the table twice");
        }
    }
}
