namespace Engine.Raylib.Audio;

/// <summary>The sound device as the backend opens and closes it; tests stand in for it.</summary>
public interface IAudioDevice
{
    /// <summary>Opens the device; true when it is ready to play.</summary>
    bool Open();

    void Close();
}
