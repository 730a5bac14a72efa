namespace Spider.Foundation.Util;

public static class DateTimeExt
{
    private static readonly DateTime Base = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static long ToTimeStamp(DateTime local) => (long)(local - Base).TotalSeconds;

    public static DateTime ToDateTime(long stamp) => Base.AddSeconds(stamp);
}
