namespace Spider.Game.Deal;

public enum DealGroupKind
{
    /// <summary>Flag 0: stock cards, appended to the one stock list.</summary>
    Stock = 0,

    /// <summary>Flag 1: one tableau column, bottom card first.</summary>
    Column = 1,

    /// <summary>Any other flag: the group is skipped and uses no ids.</summary>
    Ignored = 2,

    /// <summary>No flag field, or a flag that is not a number: not part of the format.</summary>
    Malformed = 3,
}
