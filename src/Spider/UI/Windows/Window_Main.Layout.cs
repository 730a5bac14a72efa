using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI.Layouts;
using Spider.Core;
using Spider.Game.State;
using Spider.Game.Table;

namespace Spider.UI.Windows;

/// <summary>Where the HUD's panels go, how they slide away and back, and its small animations.</summary>
public sealed partial class Window_Main
{
    /// <summary>How far the bottom bar sinks when the HUD is parked.</summary>
    public const float ParkDrop = 800f;

    /// <summary>How far the side panels slide out when the HUD is parked.</summary>
    public const float PanelSlide = 550f;

    public const float SlideSeconds = 0.5f;

    // The prop panels sit in the bottom bar in portrait; in landscape in the side columns. The right
    // one stands just above the stock, which lies in that column's foot; below the buttons' panel.
    private const float PropsLandscapeY = 100f;
    private const float PropsLandscapeHeight = 160f;
    private static readonly float PropsLandscapeRightY = TableLayout.LandscapeStockTop + 18f;

    // The tasks button: in portrait in the gap of the bottom row between the run places and the
    // stock, whichever side each takes; in landscape on the left under the props, clear of the run
    // places' column, and on the right under the top bar, since the stock, the props and the
    // buttons' panel fill that column below.
    private const float ModsPortraitY = 2f;
    private const float ModsLandscapeLeftY = PropsLandscapeY + PropsLandscapeHeight + 10f;
    private const float ModsLandscapeRightY = -129f;

    private readonly RectTransform trmBottom = null!;
    private readonly RectTransform trmTable = null!;
    private readonly RectTransform trmButtons = null!;
    private readonly RectTransform trmPropsRight = null!;
    private readonly RectTransform trmPropsLeft = null!;
    private readonly RectTransform trmBtnShuffleRight = null!;
    private readonly RectTransform trmBtnShuffleLeft = null!;
    private readonly RectTransform trmBtnMagicRight = null!;
    private readonly RectTransform trmBtnMagicLeft = null!;
    private readonly RectTransform trmModsBottomRight = null!;
    private readonly RectTransform trmModsBottomLeft = null!;
    private readonly RectTransform trmModsRight = null!;
    private readonly RectTransform trmModsLeft = null!;

    private ScreenOrientation placedFor;
    private int shownDeals = -1;
    private bool shownCanUndo = true;

    /// <summary>The prop panel and module group shown now.</summary>
    public HudPlacement Placement { get; private set; }

    /// <summary>The anchored y the bottom bar rests at: the banner's height when one is shown.</summary>
    public float BannerOffset()
    {
        var ad = Client.Inst?.Ad;
        return HudBanner.Offset(ad?.BannerHeight() ?? HudBanner.DefaultHeight, ad?.IsBannerEnabled == true, GameUtil.IsPortrait(), ScreenRatio());
    }

    protected override void LateUpdate()
    {
        // A turn of the screen resets every rectangle from the layout; the HUD's own places follow it.
        if (World.Screen.Orientation != placedFor)
        {
            ApplyArt();
            OnRefreshBottom();
            OnRefreshPropPos();
            PlaceNow();
        }

        RefreshTableButtons();
    }

    /// <summary>Lifts the bottom bar (and a parking window's panel) clear of the banner.</summary>
    private void OnRefreshBottom()
    {
        float b = BannerOffset();
        TweenY(trmBottom, b);
        if (RtShow is not null)
        {
            TweenY(RtShow, b);
        }

        // The bar's frame (square in portrait, round in landscape) comes with the layout's turn.
        TweenY(trmTable, TableRestY(isUIHide));
    }

    /// <summary>Slides the bar and the side panels away (hide) or back.</summary>
    private void ShowUI(bool hide)
    {
        isUIHide = hide;
        TweenY(trmTable, TableRestY(hide));
        float right = hide ? PanelSlide : 0f;
        // The tasks button rests mid-row in portrait: it goes a whole width to leave the screen.
        float mods = hide ? Math.Max(PanelSlide, World.Windows.Canvas.Size.X) : 0f;
        TweenX(trmPropsRight, right);
        TweenX(trmModsBottomRight, mods);
        TweenX(trmModsRight, mods);
        TweenX(trmPropsLeft, -right);
        TweenX(trmModsBottomLeft, -mods);
        TweenX(trmModsLeft, -mods);
        RefreshAutoCompleteButton();
        Commit();
    }

    /// <summary>Shows one prop panel and one module group for the orientation and the settings.</summary>
    private void OnRefreshPropPos()
    {
        bool portrait = GameUtil.IsPortrait();
        var game = Game;
        Placement = HudPlacement.For(portrait, game?.IsLeftHandSet ?? false, game?.IsTwoLines ?? false, game?.Mode ?? GameMode.Standard);
        Props.actPropsLeft = Placement.Props == HudSide.Left;
        Props.actPropsRight = !Props.actPropsLeft;
        Props.actModsBottomLeft = Placement.Modules == HudSide.BottomLeft;
        Props.actModsBottomRight = Placement.Modules == HudSide.BottomRight;
        Props.actModsLeft = Placement.Modules == HudSide.Left;
        Props.actModsRight = Placement.Modules == HudSide.Right;

        SetY(trmPropsRight, portrait ? 0f : PropsLandscapeRightY);
        SetY(trmPropsLeft, portrait ? 0f : PropsLandscapeY);
        SetY(trmModsBottomRight, portrait ? ModsPortraitY : ModsLandscapeRightY);
        SetY(trmModsBottomLeft, portrait ? ModsPortraitY : ModsLandscapeLeftY);
        PlaceButtons(portrait);
        Commit();
    }

    // In portrait the game buttons share the bottom bar with the props: they take the other end.
    private void PlaceButtons(bool portrait)
    {
        if (trmButtons is null || !portrait)
        {
            return;
        }

        float x = !Props.actProps ? 0.5f : Props.actPropsRight ? 0f : 1f;
        trmButtons.AnchorMin = trmButtons.AnchorMin with { X = x };
        trmButtons.AnchorMax = trmButtons.AnchorMax with { X = x };
        trmButtons.Pivot = trmButtons.Pivot with { X = x };
        trmButtons.AnchoredPosition = trmButtons.AnchoredPosition with { X = 0f };
    }

    // Every panel at once where the parked or shown state puts it (after a turn of the screen).
    private void PlaceNow()
    {
        placedFor = World.Screen.Orientation;
        ShowUI(isUIHide);
        foreach (var t in new[] { trmBottom, trmTable, trmPropsRight, trmPropsLeft, trmModsBottomRight, trmModsBottomLeft, trmModsRight, trmModsLeft })
        {
            t?.KillTweens(complete: true);
        }
    }

    private float TableRestY(bool hide) => hide ? -ParkDepth() : ((trmTable?.LocalScale.X ?? 1f) - 1f) * 150f;

    // The drop clears the buttons off a canvas of the phone's height; a canvas grown taller than
    // that (a square window) stands them higher, so they sink by the extra height too.
    private float ParkDepth()
    {
        float usual = GameUtil.IsPortrait() ? Canvas.DefaultPortrait.Y : Canvas.DefaultLandscape.Y;
        return ParkDrop + MathF.Max(0f, World.Windows.Canvas.Size.Y - usual);
    }

    // The deal button shows the piles left; deal and undo look pressable only when they can act.
    private void RefreshTableButtons()
    {
        var table = Table;
        int deals = table is null ? 0 : table.StockContainers.Count(s => s.GameObject.ActiveSelf && s.DeckHiddenContainer is { HasChildCard: true });
        bool canUndo = table is { GameOver: false } && (table.StockDealInFlight || table.History is { } history && history.HasCommands());
        if (deals == shownDeals && canUndo == shownCanUndo)
        {
            return;
        }

        shownDeals = deals;
        shownCanUndo = canUndo;
        Props.txtDealCount = deals.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Props.interBtnDeal = deals > 0;
        Props.interBtnUndo = canUndo;
        Commit();
    }

    // A hint found nothing: one of the props is shown off (the wand when no shuffle would help).
    private void OfferProp()
    {
        bool magic = random.Next(2) == 1 || Table?.CanShuffleGame() != true;
        if (magic)
        {
            TweenProp(trmBtnMagicRight);
            TweenProp(trmBtnMagicLeft);
        }
        else
        {
            TweenProp(trmBtnShuffleRight);
            TweenProp(trmBtnShuffleLeft);
        }
    }

    private void TweenProp(RectTransform? button)
    {
        if (button is null)
        {
            return;
        }

        button.KillTweens(complete: true);
        var tweens = World.Tweens;
        var light = NodeSearch.Find(button, "Light")?.GameObject.GetComponent<Image>();
        var glow = new Color(0.235f, 1f, 0f, 0f);
        if (light is not null)
        {
            light.KillTweens();
            light.Color = glow;
        }

        var wobble = tweens.Sequence().SetTarget(button).SetUnscaledTime();
        foreach (float degrees in new[] { -30f, 20f, -20f, 10f, -10f, 0f })
        {
            wobble.Append(button.RotateTo(degrees, 0.15f));
        }

        var pulse = tweens.Sequence().SetTarget(button).SetUnscaledTime();
        pulse.Append(button.ScaleTo(1.15f, 0.45f));
        pulse.Append(button.ScaleTo(1f, 0.45f));
        if (light is not null)
        {
            var fade = tweens.Sequence().SetTarget(light).SetUnscaledTime();
            fade.Append(tweens.To(() => light.Color.A, a => light.Color = glow with { A = a }, 0.6f, 0.45f));
            fade.Append(tweens.To(() => light.Color.A, a => light.Color = glow with { A = a }, 0f, 0.45f));
        }
    }

    /// <summary>A short notice over the table: the game's common toast, like every other notice.</summary>
    private static void ShowTip(string text) => Components.Component_CommonTip.Show(text);

    private float ScreenRatio()
    {
        var screen = World.Screen;
        return screen.Width / (float)Math.Max(1, screen.Height);
    }

    private static void SetY(RectTransform? t, float y)
    {
        if (t is not null)
        {
            t.AnchoredPosition = t.AnchoredPosition with { Y = y };
        }
    }

    private void TweenY(RectTransform? t, float y)
    {
        if (t is null)
        {
            return;
        }

        t.KillTweens();
        World.Tweens.To(() => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, y, SlideSeconds)
            .SetTarget(t).SetUnscaledTime().SetEase(Ease.OutCubic);
    }

    private void TweenX(RectTransform? t, float x)
    {
        if (t is null)
        {
            return;
        }

        t.KillTweens();
        World.Tweens.To(() => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, x, SlideSeconds)
            .SetTarget(t).SetUnscaledTime().SetEase(Ease.OutCubic);
    }
}
