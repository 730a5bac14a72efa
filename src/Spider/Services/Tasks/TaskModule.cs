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
}
