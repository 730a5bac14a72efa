using System.Globalization;
using Engine.Scene;

namespace Engine.Windows;

/// <summary>
/// Blocks the pointer for everyone while anyone holds a block: input is off from the first
/// <see cref="Block"/> until every holder has called <see cref="Unblock"/>, so one caller's unblock
/// cannot lift another's block. Each hold lifts itself after <see cref="AutoReleaseSeconds"/> of real
/// time as a safety (logged); blocking again with the same holder restarts its time. It owns the
/// event system's switch while it holds a block: block through it rather than switching input off.
/// </summary>
public sealed class InputBlocker
{
    private readonly World world;
    private readonly Dictionary<object, float> holders = new(ReferenceEqualityComparer.Instance);

    internal InputBlocker(World world) => this.world = world;

    /// <summary>Seconds after which a hold lifts itself.</summary>
    public float AutoReleaseSeconds { get; set; } = 15f;

    public bool IsBlocked => holders.Count > 0;

    public int HolderCount => holders.Count;

    /// <summary>Raised with true when input goes off and false when it comes back.</summary>
    public event Action<bool>? Changed;

    /// <summary>What a tap (a release of the pointer) does while input is blocked; the last blocker to set it wins.</summary>
    public Action? OnTap { get; set; }

    public bool IsHeldBy(object owner) => holders.ContainsKey(owner);

    /// <summary>Holds a block for the owner (any object: a window, a tween, a token).</summary>
    public void Block(object owner, float? seconds = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var first = holders.Count == 0;
        var s = seconds ?? AutoReleaseSeconds;
        holders[owner] = float.IsNaN(s) || s <= 0 ? AutoReleaseSeconds : s;
        world.Windows.EnsureRoot();
        if (first)
        {
            world.EventSystem.Enabled = false;
            Changed?.Invoke(true);
        }
    }

    /// <summary>Lifts the owner's block; input comes back when no one else holds one.</summary>
    public void Unblock(object owner)
    {
        if (owner is null || !holders.Remove(owner))
        {
            return;
        }

        if (holders.Count == 0)
        {
            world.EventSystem.Enabled = true;
            Changed?.Invoke(false);
        }
    }

    /// <summary>Lifts every block.</summary>
    public void Clear()
    {
        if (holders.Count == 0)
        {
            return;
        }

        holders.Clear();
        world.EventSystem.Enabled = true;
        Changed?.Invoke(false);
    }

    internal void Tick(float unscaledSeconds)
    {
        if (holders.Count > 0 && world.Pointer.WentUp && OnTap is { } tap)
        {
            world.Guard(null, "InputBlocker.OnTap", tap);
        }

        if (holders.Count == 0 || unscaledSeconds <= 0)
        {
            return;
        }

        foreach (var owner in holders.Keys.ToArray())
        {
            var left = holders[owner] - unscaledSeconds;
            if (left > 0)
            {
                holders[owner] = left;
                continue;
            }

            world.Logger.Warning(string.Format(CultureInfo.InvariantCulture,
                "The input block held by {0} was never lifted; it is released after {1} s", Describe(owner), AutoReleaseSeconds));
            Unblock(owner);
        }
    }

    private static string Describe(object owner) => owner switch
    {
        Component c => $"{c.GetType().Name} on {c.GameObject.Name}",
        _ => owner.GetType().Name,
    };
}
