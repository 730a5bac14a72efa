using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layouts;
using Spider.Core;
using Spider.Game.Table;
using Spider.Game.View;
using Spider.Services.DailyChallenge;

namespace Spider.UI.Windows;

/// <summary>
/// Tells the player on the table that the deal is a daily challenge, and of which day. It keeps
/// to room the HUD leaves free: in portrait the row of the run places, between the middle of the
/// bar (where the tasks button may stand) and the stock, on whichever side the stock lies; in
/// landscape the top bar, between the options button and the score.
/// </summary>
public sealed class HudDailyLabel : Behaviour
{
    public const float PortraitHeight = 84f;
    public const float LandscapeHeight = 92f;

    /// <summary>Kept free either side of the bar's middle, for the tasks button.</summary>
    public const float MiddleClear = 80f;

    public const float Margin = 12f;

    /// <summary>Wider than this the label would look like one of the bar's boxes.</summary>
    public const float MaxWidth = 420f;

    /// <summary>Gap over the bottom bar in portrait.</summary>
    public const float Lift = 6f;

    private RectTransform? pill;
    private Text? text;
    private ChallengeDay? shownDay;
    private int shownLanguage = -1;

    /// <summary>The day whose challenge is being played; null in a normal game.</summary>
    public static ChallengeDay? PlayingDay() =>
        Client.Inst?.DailyChallenge is { IsIng: true, PlayingDay: { } day } ? day : null;

    /// <summary>The label's text for a day: the caption over the date, written as the player's language writes dates.</summary>
    public static string TextFor(ChallengeDay day) =>
        string.Format(CultureInfo.InvariantCulture, GameUtil.Localize("DAILY CHALLENGE\n{0} {1}"), GameUtil.Localize(GameUtil.MonthName(day.Month)), day.Day);

    protected override void LateUpdate()
    {
        // Looked up here: the layout adds its children after this behaviour.
        pill ??= NodeSearch.Find(Transform, "actDaily") as RectTransform;
        if (pill is null)
        {
            return;
        }

        text ??= NodeSearch.Find(pill, "txtDaily")?.GameObject.GetComponent<Text>();

        var day = PlayingDay();
        bool shown = day is not null && Place(pill);
        if (pill.GameObject.ActiveSelf != shown)
        {
            pill.GameObject.SetActive(shown);
        }

        if (day is null || text is null)
        {
            return;
        }

        int language = Client.Inst?.Localization.CurrentLanguage ?? -1;
        if (!ReferenceEquals(day, shownDay) || language != shownLanguage)
        {
            text.Value = TextFor(day);
            shownDay = day;
            shownLanguage = language;
        }
    }

    // False when the HUD's pieces it keeps clear of are not there (then it stays hidden).
    private bool Place(RectTransform label)
    {
        if (Transform is not RectTransform self || self.Parent is not { } root)
        {
            return false;
        }

        var origin = self.WorldRect.Min;
        return GameUtil.IsPortrait() ? PlacePortrait(label, root, origin, self.WorldRect.Width) : PlaceLandscape(label, root, origin);
    }

    private static bool PlacePortrait(RectTransform label, Transform root, Vector2 origin, float width)
    {
        if (NodeSearch.Find(root, "trmBottom") is not RectTransform bar)
        {
            return false;
        }

        float middle = origin.X + (width / 2f);
        float stockEdge;
        bool stockRight;
        var stock = GameManager.Inst?.StockStacks.Select(s => s.Rect.WorldRect).ToList();
        if (stock is { Count: > 0 })
        {
            stockRight = stock.Average(r => r.Center.X) >= middle;
            stockEdge = stockRight ? stock.Min(r => r.XMin) : stock.Max(r => r.XMax);
        }
        else
        {
            // No table yet: where the stock is dealt from in a right-handed layout.
            stockRight = true;
            stockEdge = origin.X + width - 132f - (CardTemplate.Width * TableLayout.PlaceScale / 2f);
        }

        float from = stockRight ? middle + MiddleClear : stockEdge + Margin;
        float to = stockRight ? stockEdge - Margin : middle - MiddleClear;
        if (to - from < 2f * PortraitHeight)
        {
            return false;
        }

        var barRect = bar.WorldRect;
        Set(label, new Vector2((from + to) / 2f, barRect.YMax + Lift + (PortraitHeight / 2f)) - origin, new Vector2(to - from, PortraitHeight));
        return true;
    }

    private static bool PlaceLandscape(RectTransform label, Transform root, Vector2 origin)
    {
        if (NodeSearch.Find(root, "actTop") is not RectTransform top || !top.GameObject.ActiveInHierarchy ||
            NodeSearch.Find(root, "BtnOptions") is not RectTransform options || NodeSearch.Find(root, "Score") is not RectTransform score)
        {
            return false;
        }

        float from = options.WorldRect.XMax + Margin;
        float to = score.WorldRect.XMin - Margin;
        if (to - from < 2f * LandscapeHeight)
        {
            return false;
        }

        var bar = top.WorldRect;
        Set(label, new Vector2((from + to) / 2f, bar.Center.Y) - origin, new Vector2(to - from, LandscapeHeight));
        return true;
    }

    private static void Set(RectTransform label, Vector2 centre, Vector2 size)
    {
        label.AnchorMin = label.AnchorMax = Vector2.Zero;
        label.Pivot = new Vector2(0.5f, 0.5f);
        label.SizeDelta = size with { X = Math.Min(size.X, MaxWidth) };
        label.AnchoredPosition = centre;
    }
}
