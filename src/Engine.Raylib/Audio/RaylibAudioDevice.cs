using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>raylib's audio device. On a machine without sound it opens, fails quietly and is not ready.</summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private bool open;

    // The sound library's own complaints and raylib's audio warnings would fill the terminal; the
    // backend logs the one line that matters when the device is not ready.
    public bool Open()
    {
        using (new QuietStderr())
        {
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                RL.InitAudioDevice();
            }
            finally
            {
                RL.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        }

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
