namespace Spider.Core;

/// <summary>What the start did to a save it could not load as it stood.</summary>
public enum SaveRecovery
{
    /// <summary>The save was loaded whole.</summary>
    None,

    /// <summary>Broken parts were mended in place (numbers clamped, a board mended).</summary>
    Repaired,

    /// <summary>The backup, or its sound sections, took the place of what was broken.</summary>
    Restored,

    /// <summary>Neither file could be used: the game starts from its defaults.</summary>
    StartedOver,
}
