using Spider.Game.Logic;
using Spider.Game.State;

namespace Spider.Game.Command;

/// <summary>Builds the commands of a move, a move with the turn of the card left behind, a move to a run place, a turn, and the groups of a saved game.</summary>
public sealed class CommandFactory
{
    private readonly GameLogic logic;
    private readonly IBoardModel model;
    private readonly IBoardView view;
    private readonly GameModule game;
    private int completeIndex;
    private int dealIndex;

    public CommandFactory(GameLogic logic, IBoardModel model, IBoardView view, GameModule game)
    {
        this.logic = logic;
        this.model = model;
        this.view = view;
        this.game = game;
    }

    public IBoardView View => view;

    public PairCommand CreateMove(int cardId, int targetId, int sourceId, bool hide, bool animate) =>
        new(new ModelMoveCommand(model, cardId, targetId, logic.GetIdBelow(cardId)),
            new ViewMoveCommand(view, cardId, targetId, sourceId, animate, hide));

    /// <summary>A move that also turns the card it leaves face up (face down when turnUp is false); its undo gives that card back its face.</summary>
    public PairCommand CreateMoveAndTurn(int cardId, int targetId, int sourceId, bool animate, bool hide, bool turnUp)
    {
        ICommand modelPart = new ModelMoveCommand(model, cardId, targetId, logic.GetIdBelow(cardId));
        ICommand viewPart = new ViewMoveCommand(view, cardId, targetId, sourceId, animate, hide);
        int below = logic.GetOpenPileBelow(cardId);
        bool face = view.IsFaceUp(sourceId);
        if (below == LogicBoard.NoneId)
        {
            modelPart = new PairCommand(modelPart, new ModelTurnCommand(model, below));
            var turn = new ViewTurnCommand(view, sourceId, face);
            if (!turnUp)
            {
                turn.KeepFaceDown();
            }

            viewPart = new PairCommand(viewPart, turn);
        }

        return new PairCommand(modelPart, viewPart);
    }

    public PairCommand CreateMoveToFoundation(int cardId, int targetId, int sourceId, bool hide, bool animate) =>
        new(CreateMove(cardId, targetId, sourceId, hide, animate),
            new PairCommand(new ScoreCommand(model, 10), new ThroneMoveCommand(model, cardId)));

    public PairCommand CreateTurnCard(int cardId) =>
        new(new ModelTurnCommand(model, cardId), new ViewTurnCommand(view, cardId, view.IsFaceUp(cardId)));

    /// <summary>The group of the next saved completed run or stock deal; empty once the records are used up.</summary>
    public GroupCommand CreateGroup(int belowCard, bool belowFace, bool completedRun)
    {
        var group = new GroupCommand(view, completedRun, 0f);
        if (completedRun)
        {
            if (completeIndex < game.DataInCompleteGroup.Count)
            {
                var record = game.DataInCompleteGroup[completeIndex];
                var turn = new ViewTurnCommand(view, belowCard, belowFace);
                foreach (var card in record.Cards)
                {
                    view.SetCompleted(card.Id, true);
                    group.Add(new ViewMoveCommand(view, card.Id, card.BestPlaceId, card.ParentID, false, false));
                    group.Add(turn);
                }

                completeIndex++;
            }
        }
        else if (dealIndex < game.DataInDealGroup.Count)
        {
            foreach (var card in game.DataInDealGroup[dealIndex].Cards)
            {
                group.Add(new ViewMoveCommand(view, card.Id, card.BestPlaceId, card.ParentID, false, false));
            }

            dealIndex++;
        }

        return group;
    }
}
