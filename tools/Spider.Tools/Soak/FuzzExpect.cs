namespace Spider.Tools.Soak;

/// <summary>What a fuzz case asks of the game: nothing, a logged mend, or a logged fallback with the broken file kept.</summary>
public enum FuzzExpect
{
    Benign,
    Mend,
    Fallback,
}
