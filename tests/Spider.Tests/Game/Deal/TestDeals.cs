using Spider.Game.Deal;

namespace Spider.Tests.Game.Deal;

/// <summary>The fixture deal strings, each named for what it shows.</summary>
public static class TestDeals
{
    public const string Default = DefaultDeals.Standard;

    /// <summary>An ignored group (flag 2) in front of the default deal: it takes no ids.</summary>
    public const string IgnoredGroupFirst = "NNN,2;" + DefaultDeals.Standard;

    /// <summary>The default deal with its stock split into two flag-0 groups, which join.</summary>
    public const string SplitStock =
        "RYXOXP,1;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTR,0;RQNSQXVUSTWPUTNTNQVYOYT,0";

    /// <summary>A Standard four-suit deal: every letter range, both cases.</summary>
    public const string FourSuits =
        "AnNaBo,1;ObpPcq,1;CdrQes,1;DRfSgt,1;EuTvh,1;FiUjw,1;GkVxl,1;HWymX,1;zIJYZ,1;KLMAn,1;" +
        "NaBoObpPcqCdrQesDRfSgtEuTvhFiUjwGkVxlHWymXzIJYZKLM,0";

    public const string Empty = "";

    public const string NotALetter = "RYXOX1,1;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOYT,0";

    public const string GroupWithoutFlag = "NOP;" + DefaultDeals.Standard;

    public const string TrailingSemicolon = DefaultDeals.Standard + ";";

    public const string FlagNotANumber = "RYXOXP,one;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOYT,0";

    public const string ThreeFields = "RYXOXP,1,0;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOYT,0";

    /// <summary>Nine columns: the last column's cards moved to the stock.</summary>
    public const string NineColumns = "RYXOXP,1;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;" +
        "WRSYUXYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOYT,0";

    /// <summary>Column 1 holds five cards and column 5 six: the right cards, the wrong shape.</summary>
    public const string ColumnsSwapped = "RYXOX,1;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYYP,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOYT,0";

    /// <summary>The last stock card moved to column 1, which then holds seven.</summary>
    public const string SevenInColumnOne = "RYXOXPT,1;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOY,0";

    public const string StockShort = "RYXOXP,1;TNRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOY,0";

    /// <summary>One 'N' (an ace) became an 'O': nine twos and seven aces.</summary>
    public const string RunsBroken = "RYXOXP,1;TORSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOYT,0";

    /// <summary>One 'N' became an 'n': the right count, but an ace of another suit with no run.</summary>
    public const string CaseChanged = "RYXOXP,1;TnRSQW,1;WQQWWO,1;ZRXPNZ,1;VOXYY,1;SVTRP,1;PUZXO,1;PUWSP,1;NOYZV,1;WRSYU,1;" +
        "XYUTNZZOUNSVXVOQPZSVZWRQUTRRQNSQXVUSTWPUTNTNQVYOYT,0";
}
