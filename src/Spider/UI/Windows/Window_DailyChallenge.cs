/*
 * Runs a two-month calendar on top of the daily challenge module, which keeps the month shown and
 * the day in play. Opening starts listening for the daily refresh and leads through Refresh to
 * Show, which binds days to a fixed set of cells; RefreshUI then redraws what depends on the
 * selected day and commits. Leaving by the close button or by play sets OnNext first, then closes,
 * so the continuation must be in place before Close is called.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.Services.DailyChallenge;

namespace Spider.UI.Windows;

/// <summary>
/// The calendar of the daily challenge: this month or the last, its won days and medal stages,
/// the day chosen and its play or replay button. Choosing or browsing never changes the day in
/// play; only play and replay do.
/// </summary>
[Window(WindowEnum.DailyChallenge)]
public sealed class Window_DailyChallenge : ModalWindow<Props_Window_DailyChallenge, Msg_Window_DailyChallenge>
{
    /// <summary>
    /// Six weeks of seven: 31 days after six blank cells need 37 places, more than five weeks hold.
    /// </summary>
    public const int CellCount = 42;

    public static readonly Vector2 LidRest = new(0f, 22f);
    public static readonly Vector2 LidRaised = new(35f, 12f);
    public const float LidRaisedTurn = -25f;

    private readonly RectTransform trmContent = null!;
    private readonly RectTransform? trmMedalCover1 = null;
    private readonly RectTransform? trmMedalCover2 = null;
    private readonly RectTransform? trmMedalCover3 = null;
    private readonly BusListeners events;

    /// <summary>
    /// Built here because a field initializer cannot use this.
    /// </summary>
    public Window_DailyChallenge() => events = new BusListeners(this);

    protected override RectTransform Content => trmContent;

    private DailyChallengeModule? Daily => Client?.DailyChallenge;

    protected override void Init()
    {
        LayoutTexts.Localize(GameObject);
        PanelTitle.Set(Transform, "DAILY CHALLENGE");
        // The cells are made once and reused for each month; Show indexes them up to CellCount, so
        // the list must hold that many.
        for (int i = 0; i < CellCount; i++)
        {
            Props.items.Add(new Item_Day());
        }
    }

    public override void Open(WindowMessage? message)
    {
        // Drops the continuation of an earlier closing, so a plain Close does not run it again.
        OnNext = null;
        // Opening an already open window must not register the handler twice; Close releases it,
        // and the next Open listens again.
        if (!events.IsListening)
        {
            events.Listen(OnDailyRefresh, GameEvent.DailyRefresh);
        }

        base.Open(message);
    }

    public override void Close()
    {
        events.Release();
        base.Close();
    }

    protected override void Refresh()
    {
        if (Daily is not { } daily)
        {
            Commit();
            return;
        }

        // A month browsed to earlier is kept; only a null one falls back to the current month.
        daily.ShownMonth ??= daily.CurrentMonth;
        Show(daily.ShownMonth);
        daily.IsTodayShow = true;
    }

    /// <summary>Puts a month on the calendar.</summary>
    public void Show(ChallengeMonth month)
    {
        if (Daily is not { } daily)
        {
            return;
        }

        daily.ShownMonth = month;
        // Browsing spans two months: next shows only on the previous month, back only on the
        // current one.
        Props.actBtnNext = month == daily.PreviousMonth;
        Props.actBtnPre = month == daily.CurrentMonth;
        // Months differ in length and first cell, so days left from the last one shown must be
        // cleared first.
        foreach (var cell in Props.items)
        {
            cell.Set(null, null);
        }

        foreach (var day in month.Days)
        {
            int index = day.GetCalendarCell();
            if (index is >= 0 and < CellCount)
            {
                Props.items[index].Set(day, () =>
                {
                    month.SelectDay(day);
                    RefreshUI(month);
                });
            }
        }

        Props.txtMonth = GameUtil.Localize(GameUtil.MonthName(month.Month));
        Props.sldProgress = month.GetProgress();
        Props.txtTotalProgress = month.DayCount;
        Props.txtTotalMedalCount = string.Format(CultureInfo.InvariantCulture, GameUtil.Localize("Total:{0}"), daily.TotalWinCount);
        RefreshUI(month);
    }

    /// <summary>
    /// Redraws without rebinding the cells, so a tap on a day needs only this; its Commit also
    /// covers what Show has set.
    /// </summary>
    public void RefreshUI(ChallengeMonth month)
    {
        var selected = month.GetSelectedDay();
        foreach (var cell in Props.items)
        {
            cell.RefreshUI();
        }

        // With no day selected this is false and both buttons hide; otherwise exactly one shows,
        // replay for a solved day and play for an unsolved one.
        bool done = selected?.Completed == true;
        Props.actCurrentMedal = done;
        Props.txtCurrentDate = selected is null ? string.Empty
            : GameUtil.Localize(GameUtil.MonthName(selected.Month)) + " " + selected.Day.ToString(CultureInfo.InvariantCulture);
        Props.txtCurrentTip = selected is null ? string.Empty : GameUtil.Localize(done ? "Solved" : "Unsolved");
        Props.actBtnPlay = selected is not null && !done;
        Props.actBtnRePlay = selected is not null && done;
        RefreshMedalReward(month);
        Commit();
    }

    /// <summary>
    /// Lids move at once, but the lights are only set in Props, so the caller must commit.
    /// </summary>
    public void RefreshMedalReward(ChallengeMonth month)
    {
        Props.actMedalLight1 = month.CanClaimReward(1);
        Props.actMedalLight2 = month.CanClaimReward(2);
        Props.actMedalLight3 = month.CanClaimReward(3);
        PlaceLid(trmMedalCover1, month.IsRewardClaimed(1));
        PlaceLid(trmMedalCover2, month.IsRewardClaimed(2));
        PlaceLid(trmMedalCover3, month.IsRewardClaimed(3));
    }

    protected override void BtnClose()
    {
        if (!IsOpen)
        {
            return;
        }

        // Set here and not in Close, because Play calls Close directly with a continuation of its
        // own.
        OnNext = Msg?.OnNext;
        base.BtnClose();
    }

    private void BtnNext()
    {
        if (Daily is { } daily)
        {
            Show(daily.CurrentMonth);
        }
    }

    private void BtnPre()
    {
        if (Daily is { } daily)
        {
            Show(daily.PreviousMonth);
        }
    }

    private void BtnPlay() => Play();

    private void BtnRePlay() => Play();

    // The chosen day becomes the day in play only here, as the deal starts.
    private void Play()
    {
        if (!IsOpen || Daily is not { } daily || daily.ShownMonth?.GetSelectedDay() is not { } day || day.IsFuture())
        {
            return;
        }

        // Captures the day chosen at the press; calling BtnClose instead of Close below would
        // overwrite this with the message's continuation.
        OnNext = () =>
        {
            daily.PlayingDay = day;
            daily.StartChallenge();
        };
        Close();
    }

    private void BtnMedal1() => ClaimMedal(1);

    private void BtnMedal2() => ClaimMedal(2);

    private void BtnMedal3() => ClaimMedal(3);

    private void ClaimMedal(int stage)
    {
        if (Daily?.ShownMonth is not { } month || !month.CanClaimReward(stage))
        {
            return;
        }

        month.ClaimReward(stage);
        RefreshMedalReward(month);
        Commit();
    }

    // Midnight while open: today moves on, and at a month's end the months are new objects.
    private void OnDailyRefresh(GameEvent e, object[] args)
    {
        if (Daily is { } daily)
        {
            // Show, not RefreshUI, so that cells and their tap actions are bound to the month's
            // days anew.
            Show(daily.ShownMonth ?? daily.CurrentMonth);
        }
    }

    private static void PlaceLid(RectTransform? lid, bool raised)
    {
        if (lid is null)
        {
            return;
        }

        // Both states are written out, so a lid raised for one month comes down when the other has
        // not claimed that stage.
        lid.AnchoredPosition = raised ? LidRaised : LidRest;
        lid.LocalRotation = raised ? LidRaisedTurn : 0f;
    }
}
