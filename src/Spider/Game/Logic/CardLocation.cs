namespace Spider.Game.Logic;

/// <summary>Where a card or pile id was found, on the board or among the card objects.</summary>
public sealed class CardLocation
{
    public int Id { get; set; } = LogicBoard.NoneId;

    /// <summary>On a pile of the board (board locator only).</summary>
    public bool Found { get; set; }

    public bool IsPile { get; set; }

    public bool IsCard { get; set; }

    /// <summary>Board locator: on a tableau column. View locator: a card object has the id.</summary>
    public bool OnTableau { get; set; }

    /// <summary>One of the stock's cards, which lie on no pile of the board (so not <see cref="Found"/>).</summary>
    public bool InStock { get; set; }

    /// <summary>The board's own record, or a placeholder (id -1) when there is none.</summary>
    public LogicCard Card { get; set; } = new(LogicBoard.NoneId, LogicBoard.NoneId, LogicBoard.NoneId);

    public int PileIndex { get; set; } = -1;

    public int Position { get; set; } = -1;

    public bool IsBottom { get; set; }

    public bool IsTop { get; set; }

    /// <summary>The card beneath, or the pile's own id for a bottom card.</summary>
    public int IdBelow { get; set; } = LogicBoard.NoneId;
}
