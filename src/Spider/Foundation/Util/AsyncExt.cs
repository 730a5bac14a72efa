namespace Spider.Foundation.Util;

/// <summary>Walks a sequence one element at a time, each step ending when its continuation is called.</summary>
public static class AsyncExt
{
    public static void ForEachAsync<T>(IEnumerable<T> sequence, Action<T, Action> block, Action? final)
    {
        var e = sequence.GetEnumerator();
        Next();

        void Next()
        {
            if (!e.MoveNext())
            {
                final?.Invoke();
                return;
            }

            var used = false;
            block(e.Current, () =>
            {
                if (used)
                {
                    Engine.Diagnostics.Log.Warning("A start-up step was continued twice; the second call is ignored");
                    return;
                }

                used = true;
                Next();
            });
        }
    }
}
