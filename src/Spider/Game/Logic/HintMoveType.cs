namespace Spider.Game.Logic;

/// <summary>What a hint suggests; the finder produces only <see cref="Move"/> and <see cref="ShiftDeckOnce"/>.</summary>
public enum HintMoveType
{
    Nothing = 0,
    Move = 1,
    TurnCard = 2,
    ShiftDeckOnce = 3,
    ShiftDeckTwice = 4,
    ShiftDeckThird = 5,
    ReverseDeck = 6,
}
