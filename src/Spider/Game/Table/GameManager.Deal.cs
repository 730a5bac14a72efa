using System.Collections;
using System.Collections.Immutable;
using Engine.Scene;
using Spider.Foundation.Util;
using Spider.Game.Audio;
using Spider.Game.Command;
using Spider.Game.State;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>Dealing: the opening deal by pattern, and one stock pile onto the columns during play.</summary>
public sealed partial class GameManager
{
    /// <summary>The wait between two cards of a stock deal.</summary>
    public const float StockDealWait = 0.03f;

    private static readonly ImmutableArray<string> StockDealPattern = ["1111111111"];
    private readonly List<Routine> deals = new();
    private int dealing;
    private int stockDealing;

    /// <summary>A stock deal is on its way: once out it is in the history, so an undo pressed now is kept for it.</summary>
    public bool StockDealInFlight => stockDealing > 0;

    /// <summary>Deals stock pile index onto the columns; only the current pile can be dealt.</summary>
    public void DealCardInDeck(int index, bool byPlayer, float wait)
    {
        if (CurrentStockPile > index || index < 0 || index >= StockStacks.Count)
        {
            return;
        }

        if (byPlayer)
        {
            if (!StockStacks[index].HasChildCard || CurrentStockPile < 0 || DraggedCard is not null)
            {
                return;
            }

            // Kept for later, the click deals the pile that is current by then.
            if (!ActNowOrKeep(() => DealCardInDeck(CurrentStockPile, true, wait)))
            {
                return;
            }

            SuppressBoardChecks = false;
            ResetIdle();
            // The pile's view goes when its last card has left, at the end of the deal.
            StartDeal(DealRoutine(StockDealPattern, StockContainers[CurrentStockPile], null, ColumnCount, 1, true, wait, false));
        }
        else
        {
            StockContainers[index].GameObject.SetActive(false);
        }

        CurrentStockPile = index - 1;
    }

    /// <summary>A click on the stock, wherever on it: the current pile is dealt.</summary>
    public void DealStock()
    {
        if (CurrentStockPile >= 0)
        {
            DealCardInDeck(CurrentStockPile, true, StockDealWait);
        }
    }

    /// <summary>After the undo of a stock deal: its pile shows again.</summary>
    public void UpStockDealCard()
    {
        CurrentStockPile = Math.Min(CurrentStockPile + 1, StockContainers.Count - 1);
        StockContainers[CurrentStockPile].GameObject.SetActive(true);
    }

    /// <summary>Every card of every stock pile lies face down.</summary>
    public void OffAllCardInContainerCard()
    {
        foreach (var root in StockStacks)
        {
            foreach (var card in root.GetChildCardsList())
            {
                if (!card.IsRoot)
                {
                    card.OpenCard(false);
                    card.TurnUpOnArrival = false;
                }
            }
        }
    }

    /// <summary>Moves one card onto another with a flight; face up on arrival when asked.</summary>
    public void AttachCard(CardItem card, CardItem target, bool faceUp)
    {
        if (card.ParentCard is { } below)
        {
            below.ChildCard = null;
        }

        card.TurnUpOnArrival |= faceUp;
        ShowMoveCard(card, target, false, true, null);
    }

    private IEnumerator DealRoutine(ImmutableArray<string> pattern, CardItemsDeck source, Action? callback, int x, int y, bool recordAsMove, float wait, bool fillStock)
    {
        dealing++;
        if (recordAsMove)
        {
            stockDealing++;
        }

        LoadSuccess = true;
        AddScoreMove = true;
        MoveSmooth.SetMovingSpeed(MoveSpeedType.Deal);
        var from = new List<int>();
        var to = new List<int>();
        var fromParent = new List<int>();
        if (!recordAsMove)
        {
            AudioManager.PlayVoice(SoundPaths.GameStartNew);
        }

        bool easy = IsEasy;
        int perCell = 1;
        for (int row = 0; row < y; row++)
        {
            if ((!easy && row > 5) || (easy && row > 6))
            {
                perCell = easy ? (row == 7 ? 3 : 7) : 10;
                x = 1;
                fillStock = true;
                wait = 0f;
            }

            for (int i = 0; i < x; i++)
            {
                if (easy && !fillStock && i < row)
                {
                    continue;
                }

                for (int n = 0; n < perCell; n++)
                {
                    char cell = pattern[row][i];
                    if (cell is '0' or '1')
                    {
                        var hidden = source.DeckHiddenContainer!;
                        var card = hidden.GetChildesCard();
                        var target = fillStock
                            ? StockStacks[Math.Min(StockFillIndex, StockStacks.Count - 1)].GetChildesCard()
                            : TableuStacks[i].GetChildesCard();
                        card.MoveComplete = false;
                        target.MoveComplete = false;
                        if (card.Id != hidden.Id && card != hidden && card.ParentCard is { } parent)
                        {
                            from.Add(card.Id);
                            to.Add(target.Id);
                            fromParent.Add(parent.Id);
                            AttachCard(card, target, cell == '1');
                        }
                    }

                    if (wait > 0f)
                    {
                        yield return new WaitForSeconds(wait);
                        if (recordAsMove && i % 2 == 0)
                        {
                            AudioManager.PlaySfx(SoundPaths.CardTouch);
                        }
                    }
                }
            }

            if (fillStock)
            {
                StockFillIndex++;
            }
        }

        if (y > 1 && easy)
        {
            CurrentStockPile = StockFillIndex - 1;
            for (int k = StockFillIndex; k < StockContainers.Count; k++)
            {
                StockContainers[k].GameObject.SetActive(false);
            }
        }

        if (!recordAsMove)
        {
            // The stock's cards were all laid out in this frame; the write waits for the next one,
            // with the table still busy, so that neither frame runs late.
            yield return null;
        }
        else
        {
            Game.BeginBoardChange();
            source.GameObject.SetActive(false);
            // The deal's step is recorded with its group, once its cards are out: a game left in
            // the middle of a deal is saved as before it, with neither.
            Game.RecordStep(SavedCard.MarkerId, SavedCard.MarkerId, source.SlotCard, false);
            var group = new GroupCommand(this, false, 0f);
            var record = new SavedPile();
            for (int k = 0; k < from.Count; k++)
            {
                group.Add(Factory!.CreateMoveAndTurn(from[k], to[k], fromParent[k], true, false, true));
                record.Cards.Add(new SavedCard(from[k], to[k], fromParent[k], false));
            }

            Game.DataInDealGroup.Add(record);
            History.Execute(group, true);
        }

        dealing--;
        if (recordAsMove)
        {
            stockDealing--;
            // Runs that this deal completed are sent now that the deal is in the history before them.
            CheckAllColumnsForRuns();
        }

        if (!recordAsMove && LoadSuccess && Core.Client.Inst is { } client)
        {
            // A new deal is on disk before its first move can be made: a kill then deals it again.
            // One write does it; the board's own would be a second in the same frame.
            SaveBoard(flush: false);
            client.SaveAllInfo();
        }
        else
        {
            SaveBoard();
        }

        IntervalTimer.RunAfter(this, 0.8f, SaveBoard);
        callback?.Invoke();
        IntervalTimer.RunAfter(this, 1f, ResetCardScales);
    }

    private void StartDeal(IEnumerator routine)
    {
        deals.RemoveAll(r => r.IsDone);
        deals.Add(StartRoutine(routine));
    }

    // A new or replayed deal ends whatever the last one left under way.
    private void StopDealing()
    {
        foreach (var routine in deals)
        {
            StopRoutine(routine);
        }

        deals.Clear();
        dealing = 0;
        stockDealing = 0;
        foreach (var playback in playbacks)
        {
            playback.Clear();
        }

        playbacks.Clear();
    }

    private void ResetCardScales()
    {
        foreach (var root in TableuStacks.Concat(StockStacks))
        {
            foreach (var card in root.GetChildCardsList())
            {
                if (!card.IsRoot)
                {
                    card.Transform.LocalScale = System.Numerics.Vector2.One;
                }
            }
        }
    }
}
