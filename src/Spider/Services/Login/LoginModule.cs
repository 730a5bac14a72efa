using Spider.Core;

namespace Spider.Services.Login;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class LoginModule : ModBase
{
}
