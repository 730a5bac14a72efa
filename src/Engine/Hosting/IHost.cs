using Engine.Scene;

namespace Engine.Hosting;

/// <summary>Runs a world frame by frame until it quits.</summary>
public interface IHost : IDisposable
{
    World World { get; }

    /// <summary>Runs until the game or the player quits, or the frame budget is spent; the exit code.</summary>
    int Run();
}
