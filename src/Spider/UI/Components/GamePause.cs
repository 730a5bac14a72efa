using Engine.Scene;

namespace Spider.UI.Components;

/// <summary>
/// Sets the game clock's pause on whatever holds it in the scene (the table controller). The flag
/// is a single boolean: the last caller wins. Without a table there is no clock to stop.
/// </summary>
public static class GamePause
{
    public static void Set(World world, bool pause)
    {
        foreach (var clock in world.FindAll<IGamePause>())
        {
            clock.PauseGame(pause);
        }
    }

    /// <summary>True when a table is in the scene and its clock is stopped.</summary>
    public static bool IsPaused(World world) => world.FindAll<IGamePause>().Any(c => c.Paused);
}
