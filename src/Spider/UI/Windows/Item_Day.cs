/*
 * Turns one ChallengeDay into the fields a calendar cell shows, and passes a click on to the
 * callback given to Set. Set stores both and runs RefreshUI, which derives the display fields from
 * Info; call it again after the day's state changes.
 */
using Engine.Rendering;
using Engine.Windows;
using Spider.Services.DailyChallenge;

namespace Spider.UI.Windows;

/// <summary>One cell of the calendar: a day's number, its won medal and the selection; a future day cannot be chosen.</summary>
public sealed class Item_Day : ItemProps
{
    public static readonly Color SelectedColour = new(0.1843137f, 0.1843137f, 0.9764706f, 1f);
    public static readonly Color PlainColour = new(0f, 0f, 0f, 0.4f);
    public static readonly Color GreyColour = new(1f / 3f, 1f / 3f, 1f / 3f, 1f);

    public bool actSelf;

    public bool actBack;

    public bool actSelected;

    public Color colBack = PlainColour;

    public bool actMedal;

    public int txtDay;

    public Color colDay = Color.White;

    public bool actDay;

    private Action? onSelect;

    public ChallengeDay? Info { get; private set; }

    public void Set(ChallengeDay? day, Action? select)
    {
        Info = day;
        onSelect = select;
        RefreshUI();
    }

    public void RefreshUI()
    {
        actSelf = Info is not null;
        // An empty cell gets only actSelf = false; the other fields keep their earlier values.
        if (Info is not { } day)
        {
            return;
        }

        txtDay = day.Day;
        if (day.IsFuture())
        {
            actBack = false;
            colDay = GreyColour;
        }
        else
        {
            actBack = !day.Completed;
            colDay = day.Completed ? GreyColour : Color.White;
        }

        // The medal takes the number's place: a completed day has actMedal true and actDay false.
        actDay = !day.Completed;
        actSelected = day.Selected;
        colBack = day.Selected ? SelectedColour : PlainColour;
        actMedal = day.Completed;
    }

    public void OnClick()
    {
        // The date is tested at click time, so a day that has since arrived responds without a
        // refresh.
        if (Info is { } day && !day.IsFuture())
        {
            onSelect?.Invoke();
        }
    }

    private void BtnClick() => OnClick();
}
