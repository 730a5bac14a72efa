using Spider.Core;

namespace Spider.Services.Tasks;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class TaskModule : ModBase
{
    public override string GetName() => "ModTask";

    /// <summary>No tasks yet: nothing starts listening.</summary>
    public void Activate()
    {
    }

    /// <summary>The daily tasks are open to the player; not yet.</summary>
    public bool IsUnlocked() => false;

    /// <summary>A task or the chest waits to be collected; none yet.</summary>
    public bool HasClaimable() => false;
}
