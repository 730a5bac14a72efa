namespace Spider.Game.View;

/// <summary>Kinds of move, each with its own flight speed.</summary>
public enum MoveSpeedType
{
    Deal = 0,
    Deck = 1,
    Move = 2,
    Undo = 3,
    Hint = 4,
    AutoComplete = 5,
    Solution1x = 6,
    Solution2x = 7,
    Solution3x = 8,
}
