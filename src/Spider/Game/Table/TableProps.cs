using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Foundation.Util;
using Spider.Game.Audio;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>
/// The two props: the magic wand brings a buried card onto the longest run, the shuffle turns up
/// the lowest hidden card of every column. Neither can be undone: both clear the history and the
/// records a continued game rebuilds it from.
/// </summary>
public sealed class TableProps
{
    private const float WandFlight = 0.5f;
    private const float WandSwing = 0.5f;
    private const float WandAngle = -25f;

    private readonly GameManager table;
    private (CardItem Magic, CardItem End)? pendingMagic;

    public TableProps(GameManager table) => this.table = table;

    /// <summary>Some column holds a face-down card, so a shuffle would do something.</summary>
    public bool CanShuffle() => table.TableuStacks.Any(column => LowestHiddenCard(column) is not null);

    /// <summary>
    /// The magic-wand prop; false when nothing could be done (or the board is busy), and then
    /// nothing changed and the prop is not to be spent.
    /// </summary>
    public bool Magic()
    {
        if (!CanUseProp())
        {
            return false;
        }

        table.SuppressBoardChecks = false;
        table.HintTimer.Reset();
        CardItem? end = null;
        int longest = 0;
        foreach (var column in table.TableuStacks)
        {
            var e = column.GetChildesCard();
            if (e.IsRoot || e.Rank <= 1)
            {
                continue;
            }

            int length = e.LengthConnectCardInGroup();
            if (length > longest)
            {
                (end, longest) = (e, length);
            }
        }

        if (end is null || FindMagicCard(end.Rank - 1, end.Suit) is not { } magic)
        {
            return false;
        }

        pendingMagic = (magic, end);
        table.StartHelp(MagicRoutine(magic, end));
        return true;
    }

    /// <summary>
    /// The shuffle prop: in every column the face-down card nearest the head is turned up and put
    /// on the column's top, the cards above it closing the gap. False when no card is face down.
    /// </summary>
    public bool Shuffle()
    {
        if (!CanUseProp())
        {
            return false;
        }

        table.HintTimer.Reset();
        // The ends are taken before anything moves.
        var picks = new List<(CardItem Card, CardItem End)>();
        foreach (var column in table.TableuStacks)
        {
            if (LowestHiddenCard(column) is { } card)
            {
                picks.Add((card, column.GetChildesCard()));
            }
        }

        if (picks.Count == 0)
        {
            return false;
        }

        table.SuppressBoardChecks = false;
        // Input waits for the cards to land, as for any help function.
        table.Kept.HoldFlights = true;
        foreach (var (card, end) in picks)
        {
            BringUp(card, end);
        }

        table.Kept.HoldFlights = false;

        table.ClearHistory();
        table.SaveBoard();
        IntervalTimer.RunAfter(table, 0.8f, () =>
        {
            foreach (var column in table.ShownColumns)
            {
                column.ResetDistance();
            }
        });
        AudioManager.PlaySfx(SoundPaths.CardTouch);
        return true;
    }

    /// <summary>Leaving during the wand's swing: the prop is spent, so its card comes up now.</summary>
    public void LandMagicNow()
    {
        if (pendingMagic is { } pending)
        {
            table.StopHelpRoutine();
            MagicMoveStep(pending.Magic, pending.End);
        }
    }

    /// <summary>The help was cut short (a new deal): the wand's card stays where it is.</summary>
    public void ForgetMagic() => pendingMagic = null;

    /// <summary>Columns in order, each from its head upward: the first card of that rank and suit that is face down or locked.</summary>
    private CardItem? FindMagicCard(int rank, int suit)
    {
        foreach (var column in table.TableuStacks)
        {
            foreach (var card in column.GetChildCardsList())
            {
                if (!card.IsRoot && card.Rank == rank && card.Suit == suit && (!card.IsOppened || card.Hide))
                {
                    return card;
                }
            }
        }

        return null;
    }

    private static CardItem? LowestHiddenCard(CardItem column) =>
        column.GetChildCardsList().FirstOrDefault(c => !c.IsRoot && !c.IsOppened);

    // The HUD hands a prop over through WhenFree, so the table is free here unless called otherwise.
    private bool CanUseProp() => !table.MustWait && !table.GameOver && table.DraggedCard is null && table.Factory is not null;

    private IEnumerator MagicRoutine(CardItem magic, CardItem end)
    {
        var wand = EnsureWand().Transform;
        wand.GameObject.SetActive(true);
        wand.SetAsLastSibling();
        wand.LocalPosition = Vector2.Zero;
        wand.LocalRotation = 0f;
        var from = wand.Position;
        var to = (magic.MagicPos ?? magic.Transform).Position;
        for (float t = 0f; t < WandFlight; t += table.World.Clock.DeltaTime)
        {
            wand.Position = Vector2.Lerp(from, to, t / WandFlight);
            yield return null;
        }

        wand.Position = to;
        // Two swings there and back.
        for (float t = 0f; t < 2f * WandSwing; t += table.World.Clock.DeltaTime)
        {
            float phase = t / WandSwing;
            wand.LocalRotation = WandAngle * (phase <= 1f ? phase : 2f - phase);
            yield return null;
        }

        wand.LocalRotation = 0f;
        table.HelpRoutineDone();
        MagicMoveStep(magic, end);
    }

    private void MagicMoveStep(CardItem magic, CardItem end)
    {
        pendingMagic = null;
        if (!magic.IsDestroyed && !end.IsDestroyed)
        {
            BringUp(magic, end);
            table.ClearHistory();
            table.SaveBoard();
        }

        table.EndHelp();
        AudioManager.PlaySfx(SoundPaths.CardFound);
    }

    // The card leaves its place (the cards on it move down onto the card below it), turns face up and flies onto the target.
    private void BringUp(CardItem card, CardItem target)
    {
        if (card == target || card.ParentCard is not { } below)
        {
            card.OpenCardAnim(true);
            return;
        }

        var history = table.History;
        var factory = table.Factory!;
        // Until the card has flown off, it and the cards that came down lie side by side on the card
        // below: a respacing then would send the cards that came down after it.
        bool checks = table.SuppressBoardChecks;
        table.SuppressBoardChecks = true;
        var above = card.ChildCard;
        if (above is not null)
        {
            history.Execute(factory.CreateMove(above.Id, below.Id, card.Id, false, false), true);
        }

        if (!card.IsOppened)
        {
            history.Execute(factory.CreateTurnCard(card.Id), true);
        }

        table.SuppressBoardChecks = checks;
        table.MoveSmooth.SetMovingSpeed(MoveSpeedType.Move);
        history.Execute(factory.CreateMove(card.Id, target.Id, below.Id, false, true), true);
        if (above is not null && !checks && below.GetRootCard() != target.GetRootCard())
        {
            // The cards that came down may have finished a run there; the flight's landing checks only its own column.
            table.CheckCompleteRun(above, below, Vector2.Zero, false);
        }
    }

    // The wand picture, made the first time it is needed when the scene has none.
    private GameObject EnsureWand()
    {
        if (table.MagicWand is { IsDestroyed: false } wand)
        {
            return wand;
        }

        wand = GameObject.CreateUI("MagicWand", table.Board.Parent);
        wand.RectTransform!.SizeDelta = new Vector2(14f, 120f);
        wand.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var image = wand.AddComponent<Image>();
        image.Color = new Color(1f, 0.84f, 0.3f, 1f);
        image.RaycastTarget = false;
        table.MagicWand = wand;
        return wand;
    }
}
