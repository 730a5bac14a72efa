using System.Runtime.ExceptionServices;

namespace Spider.Core;

/// <summary>
/// Writes the save one write at a time, off the frame loop when it has its own thread. Only the
/// newest job waits: one handed in while another waits takes its place, so the last document
/// handed in is the last one written. A job returns what is left to do on the game's thread
/// (logging, notices, the retry), which <see cref="Deliver"/> runs there.
/// </summary>
public sealed class SaveWriter : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<Action> finished = new();
    private readonly bool threaded;
    private Func<Action>? waiting;
    private bool running;
    private bool disposed;

    /// <param name="threaded">False: a job runs on the caller's thread as it is handed in (or when <see cref="Held"/>, at <see cref="RunNext"/>).</param>
    public SaveWriter(bool threaded)
    {
        this.threaded = threaded;
        if (threaded)
        {
            new Thread(Loop) { IsBackground = true, Name = "Save writer" }.Start();
        }
    }

    /// <summary>Without a thread, jobs wait for <see cref="RunNext"/> or <see cref="Flush"/> (the tests' seam).</summary>
    public bool Held { get; set; }

    /// <summary>A job waits or is being written.</summary>
    public bool Busy
    {
        get
        {
            lock (gate)
            {
                return waiting is not null || running;
            }
        }
    }

    /// <summary>Hands in a job; a job still waiting is dropped for it.</summary>
    public void Submit(Func<Action> job)
    {
        lock (gate)
        {
            waiting = job;
            Monitor.PulseAll(gate);
        }

        if (!threaded && !Held)
        {
            RunNext();
            Deliver();
        }
    }

    /// <summary>Runs the waiting job on this thread; false when none waits or one is being written.</summary>
    public bool RunNext()
    {
        Func<Action> job;
        lock (gate)
        {
            if (waiting is null || running)
            {
                return false;
            }

            job = waiting;
            waiting = null;
            running = true;
        }

        Action after;
        try
        {
            after = job();
        }
        catch (Exception e)
        {
            // Thrown on the game's thread, where a failure is reported like any other.
            var caught = ExceptionDispatchInfo.Capture(e);
            after = caught.Throw;
        }

        lock (gate)
        {
            finished.Enqueue(after);
            running = false;
            Monitor.PulseAll(gate);
        }

        return true;
    }

    /// <summary>Runs, on the game's thread, what the finished writes left to do.</summary>
    public void Deliver()
    {
        while (true)
        {
            Action after;
            lock (gate)
            {
                if (!finished.TryDequeue(out after!))
                {
                    return;
                }
            }

            after();
        }
    }

    /// <summary>
    /// Writes whatever waits, on this thread unless a write is under way, waits for that one at
    /// most the limit, and delivers. False when the limit came first.
    /// </summary>
    public bool Flush(TimeSpan limit)
    {
        var deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        while (true)
        {
            if (RunNext())
            {
                continue;
            }

            bool idle;
            lock (gate)
            {
                idle = waiting is null && !running;
                var left = deadline - Environment.TickCount64;
                if (!idle && left > 0)
                {
                    Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
                    continue;
                }
            }

            // What is delivered may hand in one more document: it is written within the same limit.
            Deliver();
            if (!Busy)
            {
                return true;
            }

            if (!idle)
            {
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Monitor.PulseAll(gate);
        }
    }

    private void Loop()
    {
        while (true)
        {
            lock (gate)
            {
                while (waiting is null && !disposed)
                {
                    Monitor.Wait(gate);
                }

                if (waiting is null)
                {
                    return;
                }
            }

            RunNext();
        }
    }
}
