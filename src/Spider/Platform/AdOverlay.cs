using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Spider.Platform;

/// <summary>
/// A simulated advertisement. A rewarded video, which the player asked for, is a small card in the
/// game's own colours that counts its seconds down to the reward and may be closed at any time,
/// which before the end means it was not watched. An interstitial (only where the settings turn
/// interstitials on, for testers) is a card naming its placement over the whole window that shows
/// its close button after its seconds. A click on the card is the ad's click; Escape closes it
/// once it may be closed.
/// </summary>
public sealed class AdOverlay : NativeActivityOverlay
{
    private static readonly Color CardColor = new(0.22f, 0.45f, 0.78f);
    private static readonly Color CloseColor = new(0.15f, 0.16f, 0.2f, 0.92f);

    // The game's green buttons and its paper panels.
    private static readonly Color RewardColor = new(0.16f, 0.52f, 0.34f);
    private static readonly Vector2 VideoCardSize = new(860f, 600f);

    private readonly string placement;
    private readonly bool video;
    private readonly float seconds;
    private readonly Func<string, string> translate;
    private readonly Action onClick;
    private readonly Action<bool, bool> onClosed;
    private Image? card;
    private Text? countdown;
    private OverlayButton? close;
    private Vector2 laidOut;
    private bool cardPressed;

    /// <param name="onClosed">Hears whether the ad was watched to the end (always for an interstitial) and whether the game quits.</param>
    public AdOverlay(World world, string placement, bool video, float seconds, Func<string, string> translate, Action onClick, Action<bool, bool> onClosed)
        : base(world)
    {
        this.placement = placement;
        this.video = video;
        this.seconds = Math.Max(0f, seconds);
        this.translate = translate;
        this.onClick = onClick;
        this.onClosed = onClosed;
    }

    /// <summary>Seconds the ad has been up.</summary>
    public float Elapsed { get; private set; }

    public bool IsVideo => video;

    public bool Watched => !video || Elapsed >= seconds;

    public bool CanClose => close?.Visible == true;

    // The game stays in sight behind the player's own video, as behind the game's windows.
    protected override float DimAlpha => video ? 0.75f : 0.96f;

    public new void Open() => base.Open();

    /// <summary>Closes the ad as its close button does.</summary>
    public void CloseAd() => End(quitting: false);

    protected override void Build(RectTransform root)
    {
        Elapsed = 0f;
        laidOut = Vector2.Zero;
        var box = World.Sdk().Overlays.RoundedBox(World.Sprites);
        if (video)
        {
            BuildVideoCard(root, box);
            Refresh();
            return;
        }

        card = OverlayWidgets.Box(root, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1200f), CardColor, box);
        var t = card.Transform;
        OverlayWidgets.Label(t, "Title", translate("Advertisement (simulated)"), 64f, Color.White, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(820f, 120f));
        OverlayWidgets.Label(t, "Placement", placement, 44f, new Color(0.85f, 0.9f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(820f, 70f));
        OverlayWidgets.Label(t, "Kind", translate(video ? "Rewarded video" : "Interstitial"), 52f, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 90f));
        countdown = OverlayWidgets.Label(t, "Countdown", string.Empty, 44f, Color.White, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(820f, 80f));
        close = OverlayWidgets.Button(root, "Close", translate("Close"), CloseColor, box, Vector2.One, new Vector2(-40f, -40f), new Vector2(240f, 100f), CloseAd);
        close.SetVisible(seconds <= 0f);
        Refresh();
    }

    // No placement names and no talk of advertising: the player sees what the wait gives.
    private void BuildVideoCard(RectTransform root, Sprite box)
    {
        card = OverlayWidgets.Box(root, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, VideoCardSize, OverlayWidgets.Paper, box);
        var t = card.Transform;
        float width = VideoCardSize.X - 100f;
        OverlayWidgets.Label(t, "Title", translate("Your free reward"), 64f, OverlayWidgets.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(width, 90f));
        OverlayWidgets.Label(t, "Hint", translate("Stay until the countdown ends to get it."), 42f, OverlayWidgets.Muted, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(width, 110f));
        countdown = OverlayWidgets.Label(t, "Countdown", string.Empty, 56f, OverlayWidgets.Ink, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(width, 80f));
        close = OverlayWidgets.Button(t, "Close", translate("Close"), OverlayWidgets.Muted, box, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(360f, 120f), CloseAd);
    }

    protected override void HandleInput(Keyboard keys, Pointer pointer, Vector2 pointerOnCanvas)
    {
        if (card is null || close is null || Canvas is not { } canvas)
        {
            return;
        }

        KeepPaused();

        if (laidOut != canvas.Size && !video)
        {
            // The window changed shape: the card keeps its margins.
            laidOut = canvas.Size;
            var size = new Vector2(Math.Min(laidOut.X - 120f, 1000f), Math.Min(laidOut.Y - 280f, 1300f));
            card.GameObject.RectTransform!.SizeDelta = Vector2.Max(size, new Vector2(400f, 400f));
        }

        Elapsed += (float)World.Clock.UnscaledDeltaTime;
        if (!close.Visible && Elapsed >= seconds)
        {
            close.SetVisible(true);
        }

        Refresh();
        if (close.Track(pointerOnCanvas, pointer.WentDown, pointer.WentUp) || !IsShown)
        {
            return;
        }

        if (keys.GetKeyDown(KeyCode.Escape) && close.Visible)
        {
            CloseAd();
            return;
        }

        var overCard = card.GameObject.RectTransform!.Contains(pointerOnCanvas);
        if (pointer.WentDown)
        {
            cardPressed = overCard;
        }

        if (pointer.WentUp && cardPressed)
        {
            cardPressed = false;
            if (overCard)
            {
                onClick();
            }
        }
    }

    protected override void OnEnded(bool quitting) => onClosed(!quitting && Watched, quitting);

    private void Refresh()
    {
        if (countdown is null)
        {
            return;
        }

        var left = (int)Math.Ceiling(seconds - Elapsed);
        var number = left.ToString(CultureInfo.InvariantCulture);
        if (video && close is not null)
        {
            close.Image.Color = left > 0 ? OverlayWidgets.Muted : RewardColor;
        }

        countdown.Value = video
            ? left > 0 ? translate("Reward in {0} s").Replace("{0}", number, StringComparison.Ordinal) : translate("Reward earned")
            : left > 0 ? number : string.Empty;
    }
}
