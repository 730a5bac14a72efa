namespace Spider.Game.Deal;

/// <summary>The built-in deals: a new player's first deal, and the deal used when a string is refused.</summary>
public static class DefaultDeals
{
    /// <summary>The game-state module's default deal data: a Standard one-suit deal.</summary>
    public const string Standard =
        "RYXOXP,1;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOYT,0";

    /// <summary>An Easy one-suit deal, for an Easy game whose deal string is refused.</summary>
    public const string Easy = "R,1;NS,1;XOY,1;NTOY,1;QVZSU,1;TYQWZV,1;RRPXZUW,1;SWOXQPUNOSPNTVYXTVRQPZWU,0";

    public static string For(DealShape shape) => shape.IsEasy ? Easy : Standard;
}
