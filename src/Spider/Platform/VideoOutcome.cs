namespace Spider.Platform;

/// <summary>How a rewarded video ends.</summary>
public enum VideoOutcome
{
    /// <summary>The player decides on the ad overlay: closed before its end, it was not watched.</summary>
    Ask,
    Watch,
    Close,
}
