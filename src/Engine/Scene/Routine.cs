/*
 * Drives an iterator, and the iterators it yields, as a stack of which only the top is advanced.
 * Step first checks the resume frame and the pending wait, then moves the top until something
 * suspends it or the stack empties. Being a Wait itself, a routine can hold up another one until
 * IsDone is set.
 */
using System.Collections;

namespace Engine.Scene;

/// <summary>
/// A routine started by a behaviour: an iterator resumed on later frames. It may yield null (next
/// frame), a <see cref="Wait"/>, another iterator (run to its end first) or another routine.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? waiting;
    private long resumeFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal override bool KeepWaiting(World world) => !IsDone;

    /// <summary>Runs the routine until it yields; false once it has ended.</summary>
    internal bool Step(World world)
    {
        if (IsDone)
        {
            return false;
        }

        // A null yielded in frame 10 sets resumeFrame to 11, so a second Step within frame 10
        // returns here without advancing.
        if (world.Clock.FrameCount < resumeFrame)
        {
            return true;
        }

        if (waiting is not null)
        {
            if (waiting.KeepWaiting(world))
            {
                return true;
            }

            waiting = null;
        }

        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // The exception ends the whole stack: outer iterators are not resumed, so they
                // cannot catch a nested one's failure.
                world.Logger.Exception($"Routine of {Owner.GetType().Name} on {Owner.GameObject.Name}", e);
                IsDone = true;
                return false;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    resumeFrame = world.Clock.FrameCount + 1;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin(world);
                    // A wait that is already over, such as a finished routine, costs no frame: the
                    // same iterator moves on at once.
                    if (!wait.KeepWaiting(world))
                    {
                        continue;
                    }

                    waiting = wait;
                    return true;
                default:
                    resumeFrame = world.Clock.FrameCount + 1;
                    return true;
            }
        }

        IsDone = true;
        return false;
    }
}
