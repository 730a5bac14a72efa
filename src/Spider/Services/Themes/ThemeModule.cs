using Spider.Core;

namespace Spider.Services.Themes;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class ThemeModule : ModBase
{
    public override string GetName() => "ModTheme";

    /// <summary>No themes yet: a new game changes nothing.</summary>
    public void OnNewGame()
    {
    }
}
