using Engine.Rendering;
using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A panel with a readonly bound field, an override of its base's Btn method and a private one of its own.</summary>
public sealed class ReadonlyPanel : FramedPanel<NoProps>
{
    private readonly Image imgBadge = null!;

    public Image Badge => imgBadge;

    protected override void BtnClose() => Pressed.Add("own close");

    private void BtnMore() => Pressed.Add("more");
}
