namespace Spider.Services.Ads;

/// <summary>Why an advertisement did not pay out.</summary>
public enum AdFailReason
{
    NotReady = 0,
    NotFinish = 1,
}
