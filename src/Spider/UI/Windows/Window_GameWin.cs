using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;
using Spider.Core;
using Spider.Game.Audio;
using Spider.Game.Effect;

namespace Spider.UI.Windows;

/// <summary>
/// Celebrates a won deal: score with its time bonus, time, moves, today's best and the best
/// score of the mode and suit count; the spider drops on its thread, the win sound and effect
/// play, and the one button runs the opener's continuation once the window has gone.
/// </summary>
[Window(WindowEnum.GameWin)]
public sealed class Window_GameWin : Window<Props_Window_GameWin, Msg_Window_GameWin>
{
    public const float BannerLift = 150f;

    private readonly RectTransform? trmContent = null;
    private readonly RectTransform? trmEffectPos = null;
    private readonly RectTransform? trmSilk = null;
    private readonly BusListeners events;
    private Action? onNext;

    public Window_GameWin() => events = new BusListeners(this);

    protected override void Init() => LayoutTexts.Localize(GameObject);

    public override void Open(WindowMessage? message)
    {
        Lift();

        if (!IsOpen)
        {
            if (trmContent is not null)
            {
                WindowAnim.SlideInFromBottom(trmContent, Celebrate);
            }

            if (!events.IsListening)
            {
                events.Listen(OnRefreshBottom, GameEvent.BannerAdRefresh, GameEvent.ScreenOrientationRefresh);
            }

            DropSpider();
        }

        base.Open(message);
        onNext = null;
        // Clear: it only keeps taps off the table, and stops the clock.
        Windows.Dimmer.Show(Transform, 0f, null);
        Fill();
    }

    public override void Close()
    {
        events.Release();
        if (trmSilk is not null)
        {
            var silk = trmSilk;
            silk.KillTweens();
            World.Tweens.To(() => silk.SizeDelta.Y, h => SetSilk(silk, h), 0f, 0.3f).SetEase(Ease.OutSine).SetTarget(silk).SetUnscaledTime();
        }

        if (trmContent is null)
        {
            base.Close();
            AfterSlide();
            return;
        }

        CloseAfter(WindowAnim.SlideOutToBottom(trmContent), AfterSlide);
    }

    private void AfterSlide()
    {
        Windows.Dimmer.Hide();
        var next = onNext;
        onNext = null;
        next?.Invoke();
    }

    private void BtnContinue()
    {
        if (!IsOpen)
        {
            return;
        }

        Close();
        onNext = Msg?.OnNext;
    }

    private void Fill()
    {
        var game = Client.Inst?.Game;
        if (game is null)
        {
            return;
        }

        Props.txtMove = game.Move;
        Props.txtTime = GameUtil.FormatDuration(game.Timer);
        Props.txtScore = game.Score;
        Props.txtBonus = "+" + game.WinBonus.ToString(CultureInfo.InvariantCulture);
        Props.txtTodayBestScore = game.Stats.GetTodayBestScore(game.Mode, game.NumberOfSuit);
        Props.txtBestScore = game.Stats.GetBestScore(game.Mode, game.NumberOfSuit);
        Props.txtBtnContinue = Msg?.BtnInfo ?? string.Empty;
        Commit();
    }

    private void Celebrate()
    {
        AudioManager.PlaySfx(SoundPaths.GameWin);
        if (trmEffectPos is not null)
        {
            EffectManager.Inst?.PlayEffect(EffectLibrary.GameWin, trmEffectPos.Position, null);
        }
    }

    // The thread drops past its rest and springs back up to it.
    private void DropSpider()
    {
        if (trmSilk is null)
        {
            return;
        }

        var silk = trmSilk;
        silk.KillTweens();
        silk.SizeDelta = new Vector2(5f, 0f);
        float h = silk.Parent is RectTransform parent ? parent.Rect.Height : 0f;
        var seq = World.Tweens.Sequence().SetTarget(silk).SetUnscaledTime();
        seq.Append(World.Tweens.To(() => silk.SizeDelta.Y, v => SetSilk(silk, v), h + 260f, 0.35f).SetEase(Ease.OutSine));
        seq.Append(World.Tweens.To(() => silk.SizeDelta.Y, v => SetSilk(silk, v), h + 160f, 0.15f).SetEase(Ease.InSine));
    }

    private void OnRefreshBottom(GameEvent e, object[] args) => Lift();

    // The panel and the spider rise clear of the banner. The spider's own place is the layout's,
    // for the orientation of the moment, so only its thread is lifted.
    private void Lift()
    {
        float y = BottomLift();
        if (trmContent is not null)
        {
            trmContent.AnchoredPosition = new Vector2(0f, y);
        }

        if (trmSilk is not null)
        {
            trmSilk.AnchoredPosition = new Vector2(0f, y);
        }
    }

    private static float BottomLift() => Client.Inst?.Ad.IsBannerEnabled == true ? BannerLift : 0f;

    private static void SetSilk(RectTransform silk, float height) => silk.SizeDelta = new Vector2(5f, height);
}
