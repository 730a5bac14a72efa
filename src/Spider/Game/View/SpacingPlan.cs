namespace Spider.Game.View;

/// <summary>
/// The arithmetic of a column's fan: the step of every card from the third object up, given the
/// column's cards, the scale the column is drawn at and the height it may fill.
/// </summary>
public sealed class SpacingPlan
{
    private SpacingPlan(List<(float Step, bool Open)> steps, int dragIndex)
    {
        Steps = steps;
        DragIndex = dragIndex;
    }

    /// <summary>For objects[2] upward: the step and whether it is an open step (both cards face up).</summary>
    public IReadOnlyList<(float Step, bool Open)> Steps { get; }

    /// <summary>Index of the first dragged card; 0 when none is dragged.</summary>
    public int DragIndex { get; }

    /// <param name="objects">The head, then the cards bottom to top.</param>
    public static SpacingPlan Compute(IReadOnlyList<CardItem> objects, float scale, float gameHeight)
    {
        int closed = 0, locked = 0, free = 0, dragIndex = 0;
        float sum = 0f;
        for (int i = 2; i < objects.Count; i++)
        {
            if (objects[i].Mover is { MoveType: CardMoveState.Drag })
            {
                dragIndex = i;
                break;
            }

            Count(objects[i], objects[i - 1], ref closed, ref locked, ref free, ref sum);
        }

        var (e, f, g) = Extras(closed, locked, free, sum, scale, gameHeight);
        var steps = new List<(float, bool)>(Math.Max(0, objects.Count - 2));
        for (int i = 2; i < objects.Count; i++)
        {
            var card = objects[i];
            var below = objects[i - 1];
            bool open = card.IsOppened && below.IsOppened;
            float step = !open ? CardDistance.ClosedGap + e
                : card.Hide || below.Hide ? CardDistance.OpenGap + g
                : CardDistance.OpenGap + f;
            steps.Add((Math.Min(step, -1f), open));
        }

        return new SpacingPlan(steps, dragIndex);
    }

    /// <summary>
    /// The height a column needs to keep every open step whole, its closed steps at their
    /// shortest: less than this, and the ranks of its face-up cards start to hide.
    /// </summary>
    public static float ComfortableHeight(IReadOnlyList<CardItem> objects, float scale)
    {
        int closed = 0, locked = 0, free = 0;
        float sum = 0f;
        for (int i = 2; i < objects.Count && objects[i].Mover is not { MoveType: CardMoveState.Drag }; i++)
        {
            Count(objects[i], objects[i - 1], ref closed, ref locked, ref free, ref sum);
        }

        float shortest = sum + (closed * MaxClosedShortening);
        return ((150f - shortest) * scale) + 50f;
    }

    /// <summary>How much a closed step gives up before any open step does.</summary>
    public const float MaxClosedShortening = 10f;

    /// <summary>The extras of closed (e), free (f) and locked (g) steps that make the column fit.</summary>
    public static (float E, float F, float G) Extras(int closed, int locked, int free, float sum, float s, float gameHeight)
    {
        float d = ((150f - sum) * s) - (gameHeight - 50f);
        if (d <= 0f)
        {
            return (0f, 0f, 0f);
        }

        float e = 0f;
        float rest = d;
        if (closed >= 1)
        {
            e = d / closed / s;
            if (e <= MaxClosedShortening)
            {
                return (e, 0f, 0f);
            }

            e = MaxClosedShortening;
            rest = d - (s * MaxClosedShortening * closed);
        }

        int open = locked + free;
        if (open == 0)
        {
            // Only while the column's second card is dragged: nothing is left to shorten.
            return (e, 0f, 0f);
        }

        float u = rest / open / s;
        if (u <= 10f)
        {
            return (e, u, u);
        }

        float w = Math.Min(1f + (locked / 80f), 1.25f) / open;
        float t = rest / s;
        float g = w * t;
        float f = free >= 1 ? Math.Max(t * (1f - (w * locked)) / free, 0f) : 0f;
        if (locked >= 1 && (g * locked) + (f * free) < rest)
        {
            g = (t - (f * free)) / locked;
        }

        return (e, f, g);
    }

    private static void Count(CardItem card, CardItem below, ref int closed, ref int locked, ref int free, ref float sum)
    {
        if (card.IsOppened && below.IsOppened)
        {
            if (card.Hide || below.Hide)
            {
                locked++;
            }
            else
            {
                free++;
            }

            sum += CardDistance.OpenGap;
        }
        else
        {
            closed++;
            sum += CardDistance.ClosedGap;
        }
    }
}
