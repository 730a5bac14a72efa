namespace Engine.Native;

/// <summary>How a rewarded video ends.</summary>
public enum VideoOutcome
{
    /// <summary>The player decides on the ad overlay; until it is drawn, the video is watched.</summary>
    Ask,
    Watch,
    Close,
}
