using Engine.Scene;
using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A window with a props field of every prefix, a message record, a second handled record and two buttons.</summary>
[Window(DemoWindowId.Demo)]
public sealed class DemoWindow : Window<DemoProps, DemoMsg>, IMessageHandler<OtherMsg>
{
    private readonly RectTransform trmPanel = null!;

    public List<string> Log { get; } = new();

    public int InitCount { get; private set; }

    public RectTransform Panel => trmPanel;

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        Log.Add("open " + (Msg?.Title ?? "-"));
    }

    public void OnMessage(OtherMsg message) => Log.Add("other " + message.Value);

    protected override void Init() => InitCount++;

    protected override void OnMessage(DemoMsg message) => Log.Add("msg " + message.Title);

    private void BtnGo() => Log.Add("go");

    private void BtnClose() => Close();
}
