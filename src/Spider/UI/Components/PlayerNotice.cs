using Engine.Scene;
using Spider.UI.Windows;

namespace Spider.UI.Components;

/// <summary>
/// Messages the player must see once the table is up (a save that had to be restored...): queued
/// at any time, already translated, and each shown once as a toast when the HUD is open.
/// </summary>
public sealed class PlayerNotice : Behaviour
{
    private readonly Queue<string> waiting = new();

    /// <summary>The texts shown so far, oldest first.</summary>
    public List<string> Shown { get; } = new();

    /// <summary>Queues a translated text; it shows as soon as the HUD is open.</summary>
    public void Queue(string text) => waiting.Enqueue(text);

    protected override void Update()
    {
        if (waiting.Count == 0 || !World.Windows.IsOpen(WindowEnum.Main))
        {
            return;
        }

        var text = waiting.Dequeue();
        Shown.Add(text);
        Component_CommonTip.Show(text);
    }
}
