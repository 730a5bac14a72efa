namespace Spider.Foundation.Util;

/// <summary>Counters that stop at the largest value a save holds instead of wrapping to a negative one.</summary>
public static class Counter
{
    public static int Add(int value, int delta) => (int)Math.Clamp((long)value + delta, 0, int.MaxValue);
}
