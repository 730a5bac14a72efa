using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>raylib's audio device. On a machine without sound it opens, fails quietly and is not ready.</summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private bool open;

    public bool Open()
    {
        RL.InitAudioDevice();
        open = RL.IsAudioDeviceReady();
        return open;
    }

    public void Close()
    {
        // Closing a device that never opened makes raylib complain.
        if (open)
        {
            open = false;
            RL.CloseAudioDevice();
        }
    }
}
