using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.Tests.Architecture;

/// <summary>Names UI types only where a reader of signatures alone would miss them; never run.</summary>
internal sealed class HiddenReaches
{
    public List<Component_AwardItem> Blocks { get; } = new();

    public Func<Type> InAClosure() => () => typeof(Window_Main);

    public async Task InAStateMachine()
    {
        await Task.Yield();
        Component_CommonTip.Show("");
    }
}
