using Spider.Foundation.Util;
using Spider.Game.Audio;
using Spider.Game.Command;
using Spider.Game.State;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>Completed runs, undo, and the clearing of the history by the props.</summary>
public sealed partial class GameManager
{
    /// <summary>One card of a completed run on its way to its place; the 13th sends the group.</summary>
    public void CompleteCardSpider(CardItem card, int targetId, GroupCommand group, bool hide)
    {
        ResetIdle();
        MoveSmooth.SetMovingSpeed(MoveSpeedType.Move);
        int below = card.ParentCard?.Id ?? -1;
        var command = Factory!.CreateMoveAndTurn(card.Id, targetId, below, true, hide, true);
        Game.AddMove();
        if (Game.DataInCompleteGroup.Count > 0)
        {
            Game.DataInCompleteGroup[^1].Cards.Add(new SavedCard(card.Id, targetId, below, false));
        }

        group.Add(command);
        if (group.Count > 12)
        {
            History.Execute(group, true);
        }
    }

    /// <summary>
    /// Takes back the last move, stock deal or completed run (with the move that completed it). A
    /// press within the pause after the last undo, or while the table must wait, is carried out
    /// when it ends.
    /// </summary>
    public void UndoGame()
    {
        if (DraggedCard is not null || !ActNowOrKeep(UndoGame, () => UndoReady))
        {
            return;
        }

        AudioManager.PlaySfx(SoundPaths.ToggleOff);
        if (!History.HasCommands())
        {
            return;
        }

        MoveSmooth.SetMovingSpeed(MoveSpeedType.Undo);
        Game.BeginBoardChange();
        undoing = true;
        // A deal or a run flies back over many cards: the table waits for them as for the deal or the run.
        Kept.HoldFlights = History.Commands[^1] is GroupCommand;
        try
        {
            History.UndoLast();
        }
        finally
        {
            undoing = false;
            Kept.HoldFlights = false;
            PrevRowComplete = false;
        }

        SaveBoard();
        Game.AddMove();
        ReArmAutoCompleteOffer();
        UndoReady = false;
        IntervalTimer.RunAfter(this, 0.6f, () =>
        {
            UndoReady = true;
            RefreshLineSplit();
            foreach (var column in ShownColumns)
            {
                column.CheckDistance(false);
            }
        });
    }

    /// <summary>
    /// Empties the history with the step record and the saved group records, as the props do
    /// when they finish, so that a continued game rebuilds no group the history no longer has.
    /// </summary>
    public void ClearHistory()
    {
        Game.BeginBoardChange();
        History.Clear();
        Game.DataInCompleteGroup.Clear();
        Game.DataInDealGroup.Clear();
    }
}
