using Engine.Scene;

namespace Spider.Platform;

/// <summary>The game's stand-in for the phone SDK, installed in a world on first use.</summary>
public static class WorldSdk
{
    public static NativeSdk Sdk(this World world)
    {
        if (world.Native is not NativeSdk sdk)
        {
            sdk = new NativeSdk(world);
            world.Native = sdk;
        }

        return sdk;
    }
}
