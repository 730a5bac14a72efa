using System.Numerics;
using Engine.Input;

namespace Spider.Tools;

/// <summary>
/// Pointer steps handed to the game one a frame, as a player's hand gives them: a place, and
/// whether the button goes down or up there; a step may carry a mark for the caller.
/// </summary>
public sealed class PointerSteps
{
    private readonly Queue<(Vector2 At, bool Press, bool Release, string? Mark)> steps = new();

    public int Count => steps.Count;

    public void Add(Vector2 at, bool press = false, bool release = false, string? mark = null) => steps.Enqueue((at, press, release, mark));

    /// <summary>Gives the pointer the next step, if any; that step's mark, or null.</summary>
    public string? Feed(Pointer pointer)
    {
        if (!steps.TryDequeue(out var step))
        {
            return null;
        }

        pointer.MoveTo(step.At);
        if (step.Press)
        {
            pointer.Press();
        }

        if (step.Release)
        {
            pointer.Release();
        }

        return step.Mark;
    }
}
