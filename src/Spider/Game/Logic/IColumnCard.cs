namespace Spider.Game.Logic;

/// <summary>What the move searches read of a card object of a column (or of its head).</summary>
public interface IColumnCard : ICardView
{
    bool IsHead { get; }

    bool IsFaceUp { get; }

    /// <summary>Not part of the movable run on top of its column.</summary>
    bool IsLocked { get; }

    /// <summary>Part of a completed run.</summary>
    bool IsCompleted { get; }

    /// <summary>The card and the cards beneath it that each stand one rank higher, suit not compared.</summary>
    int RunLength { get; }
}
