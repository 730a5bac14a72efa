namespace Spider.Foundation.Util;

public static class AsyncExt
{
    /// <summary>
    /// Runs the block on each element in order, moving on only when the block calls the
    /// continuation it was given (at once or frames later); after the last element, the final
    /// callback. An empty sequence calls the final callback at once.
    /// </summary>
    public static void ForEachAsync<T>(this IEnumerable<T> source, Action<T, Action> block, Action final) =>
        new AsyncLoop<T>(source).ForEach(block, final);
}
