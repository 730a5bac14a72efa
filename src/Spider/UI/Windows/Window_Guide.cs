using Engine.Rendering;
using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.UI.Components;

namespace Spider.UI.Windows;

/// <summary>
/// The three-page tutorial. Shown over a new player's first deal it cannot be tapped away; its
/// close marks the tutorial as seen (saved at once) and, after the very first game in portrait,
/// offers the table layout choice.
/// </summary>
[Window(WindowEnum.Guide)]
public sealed class Window_Guide : ModalWindow<Props_Window_Guide, WindowMessage>
{
    public const int PageCount = 3;
    public const float PortraitPitch = 950f;
    public const float LandscapePitch = 1300f;

    public static readonly Color DotOn = new(0.17f, 0.17f, 0.17f, 1f);
    public static readonly Color DotOff = new(0f, 0f, 0f, 0.4f);

    private readonly RectTransform trmContent = null!;
    private readonly ScrollViewAutoAlign? svAutoAlign = null;
    private readonly BusListeners events;

    public Window_Guide() => events = new BusListeners(this);

    /// <summary>The page shown.</summary>
    public int CurrentIndex { get; private set; }

    public ScrollViewAutoAlign? Pager => svAutoAlign;

    protected override RectTransform Content => trmContent;

    // A property: fields of scene types are filled from layout nodes of their name.
    private Canvas? TurnCanvas { get; set; }

    // A new player's tutorial is gone through with its buttons; later ones a tap beside them closes.
    protected override Action? DimmerTap => Client?.Game.IsNeeShowGuide == false ? BtnClose : null;

    protected override void Init()
    {
        LayoutTexts.Localize(GameObject);
        events.Listen(OnOrientation, GameEvent.ScreenOrientationRefresh);
        // The window turns with the screen even where nobody raises the event.
        TurnCanvas = Windows.Canvas;
        TurnCanvas.OrientationChanged += OnCanvasTurned;
    }

    protected override void Destroy()
    {
        if (TurnCanvas is not null)
        {
            TurnCanvas.OrientationChanged -= OnCanvasTurned;
        }
    }

    public override void Open(WindowMessage? message)
    {
        bool wasOpen = IsOpen;
        base.Open(message);
        if (!wasOpen)
        {
            OnOrientation(GameEvent.ScreenOrientationRefresh, []);
        }

        if (svAutoAlign is { } pager)
        {
            pager.OnEndPage = ShowPage;
            pager.SetTargetPage(0);
        }

        ShowPage(0);
    }

    public void OnOrientation(GameEvent gameEvent, object[] args)
    {
        if (svAutoAlign is { } pager)
        {
            pager.distanceBetweenEles = GameUtil.IsPortrait() ? PortraitPitch : LandscapePitch;
            pager.RefreshPage();
        }
    }

    public void ShowPage(int i)
    {
        CurrentIndex = i;
        Props.interBtnNext = i < PageCount - 1;
        Props.interBtnPre = i > 0;
        Props.colPoint1 = i == 0 ? DotOn : DotOff;
        Props.colPoint2 = i == 1 ? DotOn : DotOff;
        Props.colPoint3 = i == 2 ? DotOn : DotOff;
        Props.txtBtnSkip = GameUtil.Localize(i < PageCount - 1 ? "NEXT" : "SKIP");
        Props.txtTitle = GameUtil.Localize("HOW TO PLAY");
        Commit();
    }

    public override void Close()
    {
        if (Client is { } client && client.Game.IsNeeShowGuide)
        {
            client.Game.IsNeeShowGuide = false;
            client.Game.SaveInfo(true);
        }

        var next = OnNext;
        OnNext = () =>
        {
            next?.Invoke();
            OfferLayout();
        };
        base.Close();
    }

    private void BtnPre() => svAutoAlign?.SetTargetPage(CurrentIndex - 1);

    private void BtnNext() => svAutoAlign?.SetTargetPage(CurrentIndex + 1);

    private void BtnSkip()
    {
        if (CurrentIndex >= PageCount - 1)
        {
            BtnClose();
        }
        else
        {
            BtnNext();
        }
    }

    protected override void BtnClose()
    {
        if (IsOpen)
        {
            base.BtnClose();
        }
    }

    // After the very first game, a portrait player is asked for one or two lines of columns.
    private void OfferLayout()
    {
        if (Client is { } client && !client.Game.HasChooseLayout && client.Game.GetTotalGamesPlayed() == 1 && GameUtil.IsPortrait())
        {
            GameWindows.TryShow(World, WindowEnum.ChooseLayout);
        }
    }

    private void OnCanvasTurned(Canvas turned) => OnOrientation(GameEvent.ScreenOrientationRefresh, []);
}
