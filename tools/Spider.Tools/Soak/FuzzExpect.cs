namespace Spider.Tools.Soak;

/// <summary>What a fuzz case asks of the game: nothing, a logged mend, a logged fallback with the broken file kept, or a refused start.</summary>
public enum FuzzExpect
{
    Benign,
    Mend,
    Fallback,
    Refuse,
}
