namespace Spider.Services.Ads;

/// <summary>Advertisement kinds; the member name is what analytics receives as "ad_adtype".</summary>
public enum AdType
{
    None = 0,
    Banner = 1000,
    Inter = 2000,
    Video = 3000,
    Native = 4000,
    Float = 5000,

    /// <summary>The same number as <see cref="Float"/>: the SDK never told the two apart.</summary>
    Box = 5000,
}
