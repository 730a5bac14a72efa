using Engine.Windows;
using Spider.Core;
using Spider.Game.State;

namespace Spider.UI.Windows;

/// <summary>
/// The statistics of one mode, chosen by two tabs: totals over every suit count and a row per
/// suit count. The reset asks first, and a reset is saved at once.
/// </summary>
[Window(WindowEnum.Statistics)]
public sealed class Window_Statistics : ModalWindow<Props_Window_Statistics, WindowMessage>
{
    private readonly Engine.Scene.RectTransform trmContent = null!;

    protected override Engine.Scene.RectTransform Content => trmContent;

    /// <summary>The mode on show; kept between openings.</summary>
    public GameMode SelectMode { get; private set; } = GameMode.Standard;

    protected override void Init()
    {
        LayoutTexts.Localize(GameObject);
        PanelTitle.Set(Transform, "STATISTICS");
    }

    public override void Open(WindowMessage? message)
    {
        OnNext = null;
        base.Open(message);
    }

    protected override void Refresh()
    {
        Props.actModeTog1 = SelectMode == GameMode.Standard;
        Props.actModeTog2 = SelectMode == GameMode.Easy;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (Client?.Game.Stats is not { } stats)
        {
            Commit();
            return;
        }

        Props.txtAllPlayCount = stats.GetPlayCount(SelectMode, 1, true);
        Props.txtAllWinCount = stats.GetWinCount(SelectMode, 1, true);
        Props.txtAllWinRate = Item_Statistics.Percent(stats.GetWinRate(SelectMode, 1, true));
        Props.txtAllTotalScore = stats.GetTotalScore(SelectMode, 1, true);
        Props.suit1.Set(stats, SelectMode, 1, null);
        Props.suit2.Set(stats, SelectMode, 2, null);
        Props.suit3.Set(stats, SelectMode, 3, null);
        Props.suit4.Set(stats, SelectMode, 4, null);
        Commit();
    }

    private void BtnLayoutTog1() => SelectTab(GameMode.Standard);

    private void BtnLayoutTog2() => SelectTab(GameMode.Easy);

    private void SelectTab(GameMode mode)
    {
        SelectMode = mode;
        Props.actModeTog1 = mode == GameMode.Standard;
        Props.actModeTog2 = mode == GameMode.Easy;
        RefreshUI();
    }

    private void BtnReset() => GameWindows.TryShow(World, WindowEnum.CommonTip, new Msg_Window_CommonTip(GameUtil.Localize("Are you sure you want to reset statistics?"))
    {
        OnYes = Reset,
    });

    /// <summary>Zeroes every slot and saves at once, so a kill cannot bring the old numbers back.</summary>
    public void Reset()
    {
        if (Client?.Game is not { } game)
        {
            return;
        }

        game.Stats.Reset();
        game.SaveInfo(true);
        RefreshUI();
    }
}
