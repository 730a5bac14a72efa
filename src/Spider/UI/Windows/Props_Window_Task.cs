using Engine.Rendering;
using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>What the tasks window shows: the time left today, the chest and its bar, and a row per task.</summary>
public sealed class Props_Window_Task
{
    public string txtTime = string.Empty;

    public Sprite? sprRewardBox;

    public float sliReward;

    public string txtRewardProgress = string.Empty;

    public PropsList<Item_Task> tasks = new();
}
