namespace Spider.Game.Logic;

/// <summary>One suggested move: the card to move and its target (a card or a pile id), -1 when none.</summary>
public sealed class HintMove
{
    public HintMove()
        : this(HintMoveType.Nothing, LogicBoard.NoneId, LogicBoard.NoneId)
    {
    }

    public HintMove(HintMoveType type)
        : this(type, LogicBoard.NoneId, LogicBoard.NoneId)
    {
    }

    public HintMove(HintMoveType type, int fromId)
        : this(type, fromId, LogicBoard.NoneId)
    {
    }

    public HintMove(HintMoveType type, int fromId, int toId)
    {
        Type = type;
        FromId = fromId;
        ToId = toId;
    }

    public HintMoveType Type { get; }

    public int FromId { get; }

    public int ToId { get; }

    public HintMove Clone() => new(Type, FromId, ToId);

    public override string ToString() => FormattableString.Invariant($"{Type} {FromId} -> {ToId}");
}
