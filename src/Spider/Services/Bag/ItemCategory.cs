namespace Spider.Services.Bag;

/// <summary>The values of an item row's ItemType.</summary>
public enum ItemCategory
{
    Currency = 1000,
    AutoRestore = 2000,
    Prop = 3000,
    AutoTiming = 4000,
    Ad = 5000,
    ThemeBackDrop = 6000,
    ThemeCardFront = 7000,
    ThemeCardBack = 8000,
}
