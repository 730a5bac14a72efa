using Engine.Diagnostics;

namespace Spider.Game.Table;

/// <summary>Stand-ins for the hint, auto-complete and prop calls the HUD makes, until the table has them.</summary>
public sealed partial class GameManager
{
    public void HintGame() => Log.Info("[Table] HintGame is not built");

    public void AutoCompleteGame() => Log.Info("[Table] AutoCompleteGame is not built");

    /// <summary>False: nothing was done, so the wand is not spent.</summary>
    public bool MagicGame()
    {
        Log.Info("[Table] MagicGame is not built");
        return false;
    }

    /// <summary>False: nothing was done, so the shuffle is not spent.</summary>
    public bool ShuffleGame()
    {
        Log.Info("[Table] ShuffleGame is not built");
        return false;
    }

    public bool CanShuffleGame() => false;
}
