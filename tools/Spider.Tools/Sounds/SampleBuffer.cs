namespace Spider.Tools.Sounds;

/// <summary>Floating-point audio being built: one array per channel, full scale at ±1.</summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, int channels, double seconds)
        : this(sampleRate, channels, (int)Math.Ceiling(seconds * sampleRate))
    {
    }

    public SampleBuffer(int sampleRate, int channels, int length)
    {
        if (sampleRate <= 0 || channels <= 0 || length < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate and channels must be positive");
        }

        SampleRate = sampleRate;
        Channels = new double[channels][];
        for (int c = 0; c < channels; c++)
        {
            Channels[c] = new double[length];
        }
    }

    public int SampleRate { get; }

    public double[][] Channels { get; }

    public int ChannelCount => Channels.Length;

    public int Length => Channels[0].Length;

    public double Seconds => (double)Length / SampleRate;

    /// <summary>The first channel, for the mono effects.</summary>
    public double[] Mono => Channels[0];

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes a signal into every channel from the given time on; what falls past the end is dropped.</summary>
    public void Mix(double[] signal, double startSeconds, double gain = 1.0)
    {
        int start = IndexOf(startSeconds);
        foreach (double[] channel in Channels)
        {
            for (int i = 0; i < signal.Length; i++)
            {
                int at = start + i;
                if (at >= 0 && at < channel.Length)
                {
                    channel[at] += signal[i] * gain;
                }
            }
        }
    }
}
