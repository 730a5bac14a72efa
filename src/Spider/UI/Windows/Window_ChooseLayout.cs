using Engine.Scene;
using Engine.UI.Layouts;
using Engine.Windows;
using Spider.Core;

namespace Spider.UI.Windows;

/// <summary>
/// Asks a new player once whether the table is laid out in one line or two; each choice changes
/// the table behind at once, and only OK closes the window.
/// </summary>
[Window(WindowEnum.ChooseLayout)]
public sealed class Window_ChooseLayout : ModalWindow<Props_Window_ChooseLayout, WindowMessage>
{
    private readonly RectTransform trmContent = null!;

    protected override RectTransform Content => trmContent;

    protected override Action? DimmerTap => null;

    protected override void Init()
    {
        LayoutTexts.Localize(GameObject);
        // The panel's round close button is not offered: the player answers with OK.
        NodeSearch.Find(Transform, "BtnClose")?.GameObject.SetActive(false);
    }

    protected override void Refresh()
    {
        Props.txtTitle = GameUtil.Localize("Choose a Layout");
        if (Client?.Game is { } game)
        {
            Show(game.IsTwoLines);
            // Asked once: the choice is not offered again.
            game.HasChooseLayout = true;
            game.SaveInfo(true);
        }
        else
        {
            Commit();
        }
    }

    private void BtnBK1() => Choose(twoLines: false);

    private void BtnBK2() => Choose(twoLines: true);

    private void BtnOK()
    {
        if (IsOpen)
        {
            BtnClose();
        }
    }

    private void Choose(bool twoLines)
    {
        Show(twoLines);
        if (Client is { } client)
        {
            client.Game.IsTwoLines = twoLines;
            client.Game.SaveInfo(true);
            client.Event.Dispatch(GameEvent.TwoLinesRefresh);
        }
    }

    private void Show(bool twoLines)
    {
        Props.actSelect1 = !twoLines;
        Props.actSelect2 = twoLines;
        Commit();
    }
}
