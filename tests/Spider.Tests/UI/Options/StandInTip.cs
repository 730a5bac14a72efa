using Engine.Scene;
using Engine.Windows;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Options;

/// <summary>The tip window for tests of its callers, registered only while the game has none of its own.</summary>
[Window(WindowEnum.CommonTip, "Windows/Item_Panel")]
public sealed class StandInTip : ModalWindow<NoProps, Msg_Window_CommonTip>
{
    protected override RectTransform Content => RectTransform;

    protected override bool ParksHud => false;
}
