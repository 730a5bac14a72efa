namespace Spider.Game.State;

/// <summary>The two ways to play; saved as its number.</summary>
public enum GameMode
{
    /// <summary>Two packs, ten columns, eight runs.</summary>
    Standard = 0,

    /// <summary>One pack, seven columns, four runs.</summary>
    Easy = 1,
}
