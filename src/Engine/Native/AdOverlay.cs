/*
 * Shows a simulated advertisement and reports once how it ended. After construction its host calls
 * Layout for the canvas size and Tick once a frame; Tick advances Elapsed, which drives the close
 * button, the countdown text and Watched. The ad ends through Close or EndForQuit, and the shared
 * ended flag lets only the first of them call onClose. It doesn't destroy Root itself; that is
 * left to the host.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Native;

/// <summary>
/// A simulated full-screen advertisement: a card naming its placement over the whole window. An
/// interstitial shows its close button after its seconds; a rewarded video counts its seconds down
/// and may be closed at any time, which before the end means it was not watched. A click on the
/// card is the ad's click.
/// </summary>
internal sealed class AdOverlay : IModalOverlay
{
    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.08f, 0.97f);
    private static readonly Color CardColor = new(0.22f, 0.45f, 0.78f);
    private static readonly Color CloseColor = new(0.15f, 0.16f, 0.2f, 0.9f);

    private readonly bool video;
    private readonly float seconds;
    private readonly Func<string, string> translate;
    private readonly Action onClick;
    private readonly Action<AdOverlay, bool> onClose;
    private readonly Image card;
    private readonly Text countdown;
    private readonly OverlayButton close;
    private bool cardPressed;
    private bool ended;

    public AdOverlay(Transform parent, string placement, bool video, float seconds, Func<string, string> translate, Action onClick, Action<AdOverlay, bool> onClose)
    {
        this.video = video;
        // A negative duration counts as zero, so such an interstitial can be closed at once.
        this.seconds = Math.Max(0f, seconds);
        this.translate = translate;
        this.onClick = onClick;
        this.onClose = onClose;
        Root = OverlayWidgets.Fill(parent, video ? "VideoAd" : "InterstitialAd", Backdrop).GameObject;
        card = OverlayWidgets.Box(Root.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1200f), CardColor);
        OverlayWidgets.Label(card.Transform, "Title", translate("Advertisement (simulated)"), 64f, Color.White, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(820f, 120f));
        OverlayWidgets.Label(card.Transform, "Placement", placement, 44f, new Color(0.85f, 0.9f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(820f, 70f));
        OverlayWidgets.Label(card.Transform, "Kind", translate(video ? "Rewarded video" : "Interstitial"), 48f, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 90f));
        countdown = OverlayWidgets.Label(card.Transform, "Countdown", string.Empty, 44f, Color.White, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(820f, 80f));
        close = OverlayWidgets.Button(Root.Transform, "Close", translate("Close"), CloseColor, Vector2.One, new Vector2(-40f, -40f), new Vector2(240f, 100f), () => Close());
        // An interstitial with seconds to wait starts without the button, and Tick reveals it when
        // they have passed.
        close.SetVisible(video || this.seconds <= 0f);
        Refresh();
    }

    public GameObject Root { get; }

    /// <summary>Seconds the ad has been up.</summary>
    public float Elapsed { get; private set; }

    public bool IsVideo => video;

    /// <summary>The close button (for tests that click it).</summary>
    public GameObject CloseButton => close.Image.GameObject;

    public GameObject Card => card.GameObject;

    /// <summary>
    /// An interstitial counts as watched whenever it is closed; a 30-second video closed at 29.5
    /// does not.
    /// </summary>
    public bool Watched => !video || Elapsed >= seconds;

    public void Layout(Vector2 canvasSize)
    {
        var size = new Vector2(Math.Min(canvasSize.X - 120f, 1000f), Math.Min(canvasSize.Y - 280f, 1300f));
        // Leaves a margin, capped at 1000 by 1300 and never under 400 a side: a 1080 by 1920
        // canvas gives a 960 by 1300 card.
        card.GameObject.RectTransform!.SizeDelta = Vector2.Max(size, new Vector2(400f, 400f));
    }

    public void Tick(float dt, Vector2 pointer, bool wentDown, bool wentUp, Keyboard keys)
    {
        // NativeOverlays passes unscaled time, so the ad keeps counting while the game is paused.
        Elapsed += dt;
        if (!close.Visible && Elapsed >= seconds)
        {
            close.SetVisible(true);
        }

        Refresh();
        // The button may have ended the ad during Track; stopping here keeps the same input from
        // also reaching Escape or the card.
        if (close.Track(pointer, wentDown, wentUp) || ended)
        {
            return;
        }

        // Escape follows the button's rule: it does nothing until an interstitial's seconds are
        // over.
        if (keys.GetKeyDown(KeyCode.Escape) && close.Visible)
        {
            Close();
            return;
        }

        var overCard = card.GameObject.RectTransform!.Contains(pointer);
        if (wentDown)
        {
            cardPressed = overCard;
        }

        // A click needs both press and release on the card; letting go outside clears the press
        // without calling onClick.
        if (wentUp && cardPressed)
        {
            cardPressed = false;
            if (overCard)
            {
                onClick();
            }
        }
    }

    /// <summary>Closes the ad as its close button does.</summary>
    public void Close()
    {
        if (ended)
        {
            return;
        }

        // Set before the callback, so a call back into Close or EndForQuit from there does
        // nothing.
        ended = true;
        onClose(this, Watched);
    }

    /// <summary>
    /// Reports false even for an interstitial or a video that ran to its end, unlike Close.
    /// </summary>
    public void EndForQuit()
    {
        if (!ended)
        {
            ended = true;
            onClose(this, false);
        }
    }

    private void Refresh()
    {
        // Rounding up keeps the last second on screen: with 5 seconds, 4.2 elapsed shows 1, and 0
        // is reached just when Watched turns true.
        var left = (int)Math.Ceiling(seconds - Elapsed);
        string text;
        if (video)
        {
            text = left > 0 ? translate("Reward in {0} s").Replace("{0}", left.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : translate("Reward earned");
        }
        else
        {
            text = left > 0 ? left.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }

        countdown.Value = text;
    }
}
