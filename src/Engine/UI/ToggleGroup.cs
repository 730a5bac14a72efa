using Engine.Scene;

namespace Engine.UI;

/// <summary>Toggles of which at most one is on; with switch-off not allowed, one stays on once one is.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    /// <summary>When set, pressing the toggle that is on turns it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.Find(t => t.IsOn);

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>A toggle of the group came on: the others go off.</summary>
    internal void TurnedOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                t.IsOn = false;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var t in toggles.ToArray())
        {
            t.Group = null;
        }
    }
}
