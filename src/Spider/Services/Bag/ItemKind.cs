namespace Spider.Services.Bag;

/// <summary>The item identifiers the code names; theme items exist only in the item table.</summary>
public enum ItemKind
{
    Coin = 1001,
    Magic = 3001,
    Shuffle = 3002,
    NoAd = 5001,
}
