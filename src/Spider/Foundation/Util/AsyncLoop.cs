using Engine.Diagnostics;

namespace Spider.Foundation.Util;

/// <summary>
/// One walk over a sequence where each step ends when its continuation is called. Each step's
/// continuation advances the walk once: a repeated call is ignored with a warning, because
/// advancing twice would skip an element or run two steps at once.
/// </summary>
public sealed class AsyncLoop<T>
{
    private readonly IEnumerator<T> ite;

    public AsyncLoop(IEnumerable<T> source) => ite = source.GetEnumerator();

    public void ForEach(Action<T, Action> block, Action final)
    {
        if (!ite.MoveNext())
        {
            ite.Dispose();
            final();
            return;
        }

        var current = ite.Current;
        var called = false;
        block(current, () =>
        {
            if (called)
            {
                Log.Warning($"Continuation of the step for \"{current}\" was called again; ignored");
                return;
            }

            called = true;
            ForEach(block, final);
        });
    }
}
