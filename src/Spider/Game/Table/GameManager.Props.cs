namespace Spider.Game.Table;

/// <summary>The two props the HUD spends (<see cref="TableProps"/>).</summary>
public sealed partial class GameManager
{
    private readonly TableProps props;

    /// <summary>Some column holds a face-down card, so a shuffle would do something.</summary>
    public bool CanShuffleGame() => props.CanShuffle();

    /// <summary>
    /// The magic-wand prop; false when nothing could be done (or the board is busy), and then
    /// nothing changed and the prop is not to be spent.
    /// </summary>
    public bool MagicGame() => props.Magic();

    /// <summary>The shuffle prop; false when no card is face down.</summary>
    public bool ShuffleGame() => props.Shuffle();
}
