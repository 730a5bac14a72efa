using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.UI.Components;

namespace Spider.UI.Windows;

/// <summary>
/// The themes: the backdrop, the card back and the card front, each chosen from a sideways list
/// and changed on the table at once, and the switches that pick one at random at each new game.
/// </summary>
[Window(WindowEnum.Theme)]
public sealed class Window_Theme : ModalWindow<Props_Window_Theme, WindowMessage>
{
    private readonly RectTransform trmContent = null!;
    private readonly Component_ThemeScrollView svBackdrops = null!;
    private readonly Component_ThemeScrollView svCardBack = null!;
    private readonly Component_ThemeScrollView svCardFront = null!;

    protected override RectTransform Content => trmContent;

    protected override void Init() => LayoutTexts.Localize(GameObject);

    protected override void Refresh()
    {
        svBackdrops?.UpdateData();
        svCardBack?.UpdateData();
        svCardFront?.UpdateData();
        Props.txtTitle = GameUtil.Localize("Themes");
        if (Client?.Theme is { } themes)
        {
            Props.togBackdropAuto.Set(themes.IsAutoBackdropSet, Commit, on => Switch(() => themes.IsAutoBackdropSet = on));
            Props.togCardBackAuto.Set(themes.AutoCardBack, Commit, on => Switch(() => themes.AutoCardBack = on));
            Props.togCardFrontAuto.Set(themes.AutoCardFront, Commit, on => Switch(() => themes.AutoCardFront = on));
        }

        Commit();
    }

    private void Switch(Action change)
    {
        change();
        Client?.Theme.SaveInfo(true);
    }
}
