using Engine.Scene;
using Spider.Foundation.Util;
using Spider.Game.Audio;
using Spider.Game.Command;
using Spider.Game.Logic;
using Spider.Game.State;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>
/// The hint on request and the idle hint, the auto-complete offer, and what the help functions
/// (hints, auto-complete, props) share: the input block and their end.
/// </summary>
public sealed partial class GameManager
{
    private Routine? helpRoutine;

    /// <summary>The auto-complete or a prop is under way: the board is not the player's meanwhile.</summary>
    public bool Helping { get; private set; }

    /// <summary>
    /// The hint button: the suggested card flies toward its target and back; a deal from the
    /// stock is shown by its pile's top card blinking and shaking. With nothing left to suggest,
    /// the HUD is told (<see cref="HudMessage.HintProp"/>) and the miss sound plays.
    /// </summary>
    public void HintGame()
    {
        if (GameOver || Logic is null || !ActNowOrKeep(HintGame))
        {
            return;
        }

        var hints = Logic.GetHint();
        if (hints.Count == 0)
        {
            Game.SendHud(HudMessage.HintProp);
            AudioManager.PlaySfx(SoundPaths.CardMiss);
            return;
        }

        ResetIdle();
        CommandUpdater.Reset();
        var commands = new List<ICommand>();
        foreach (var hint in hints)
        {
            if (hint.Type == HintMoveType.ShiftDeckOnce)
            {
                // Pointing at the stock is not a hint played, and not counted.
                PointAt(hint);
                return;
            }

            commands.Add(new HintMoveCommand(this, hint.FromId, hint.ToId));
        }

        MoveSmooth.SetMovingSpeed(MoveSpeedType.Hint);
        CommandUpdater.ExecuteList(commands, null, null);
        Game.UseHintTimes = Counter.Add(Game.UseHintTimes, 1);
    }

    /// <summary>Every frame: after 10 s without a touch, a flight or a prop, the hinted card shakes and blinks.</summary>
    public void AutoHintTick()
    {
        if (!Game.IsAutoHintSet || !HintTimer.Tick(World.Clock.DeltaTime))
        {
            return;
        }

        if (HintAllowed && !Busy && Logic?.GetHint() is [var hint, ..])
        {
            PointAt(hint);
        }
    }

    // Every frame: the HUD offers auto-complete once, when the board can no longer go wrong.
    private void OfferAutoComplete()
    {
        if (AutoCompleteOfferArmed && !Busy && Logic is { } logic && logic.GetEmptyColumnState() && !logic.IsWon())
        {
            AutoCompleteOfferArmed = false;
            Game.SendHud(HudMessage.AutoComplete, true);
        }
    }

    // After an undo: an offer made for a board that can go wrong again is withdrawn and armed again.
    private void ReArmAutoCompleteOffer()
    {
        if (!AutoCompleteOfferArmed && Logic?.GetEmptyColumnState() != true)
        {
            AutoCompleteOfferArmed = true;
            Game.SendHud(HudMessage.AutoComplete, false);
        }
    }

    // The card a hint is about: the moved card, or for a deal the top card of the stock pile.
    private void PointAt(HintMove hint)
    {
        if (FindCardItem(hint.FromId) is not { } card)
        {
            return;
        }

        if (card.IsRoot)
        {
            card = card.GetChildesCard();
        }

        card.ShowShake();
        card.ShowBlink(false);
    }

    internal void StartHelp(System.Collections.IEnumerator routine)
    {
        Helping = true;
        World.Windows.Blocker.Block(this, 15f);
        helpRoutine = StartRoutine(routine);
    }

    // The help is over (or cut short by a new deal): input comes back and the wand goes.
    internal void EndHelp()
    {
        if (helpRoutine is { } routine)
        {
            helpRoutine = null;
            StopRoutine(routine);
        }

        Helping = false;
        props.ForgetMagic();
        AutoCompleting = false;
        MagicWand?.SetActive(false);
        World.Windows.Blocker.Unblock(this);
    }

    // The help's routine has come to its end: the end of the help must not stop it under its own feet.
    internal void HelpRoutineDone() => helpRoutine = null;

    internal void StopHelpRoutine()
    {
        helpRoutine?.Stop();
        helpRoutine = null;
    }
}
