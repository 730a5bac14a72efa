namespace Spider.Tools.Sounds;

/// <summary>The last touches every file gets before it is written.</summary>
public static class Mastering
{
    public static double Peak(SampleBuffer buffer)
    {
        double peak = 0.0;
        foreach (double[] channel in buffer.Channels)
        {
            foreach (double s in channel)
            {
                peak = Math.Max(peak, Math.Abs(s));
            }
        }

        return peak;
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at the given level.</summary>
    public static void NormalizePeak(SampleBuffer buffer, double peakDb)
    {
        double peak = Peak(buffer);
        if (peak <= 0.0)
        {
            return;
        }

        double gain = StableMath.DbToGain(peakDb) / peak;
        foreach (double[] channel in buffer.Channels)
        {
            for (int i = 0; i < channel.Length; i++)
            {
                channel[i] *= gain;
            }
        }
    }

    /// <summary>Short smooth fades at both ends, so a clip never starts or stops on a step.</summary>
    public static void FadeEdges(SampleBuffer buffer, double fadeInSeconds, double fadeOutSeconds)
    {
        foreach (double[] channel in buffer.Channels)
        {
            Envelope.FadeHead(channel, (int)(fadeInSeconds * buffer.SampleRate));
            Envelope.FadeTail(channel, (int)(fadeOutSeconds * buffer.SampleRate));
        }
    }

    /// <summary>Takes out any offset from zero (noise filtering can leave a little), which would thump at start.</summary>
    public static void RemoveDc(SampleBuffer buffer)
    {
        foreach (double[] channel in buffer.Channels)
        {
            Biquad.Apply(channel, buffer.SampleRate, FilterKind.HighPass, 25.0);
        }
    }

    /// <summary>The usual finish of a one-shot effect.</summary>
    public static SampleBuffer FinishEffect(SampleBuffer buffer, double peakDb = -3.0)
    {
        RemoveDc(buffer);
        FadeEdges(buffer, 0.001, 0.015);
        NormalizePeak(buffer, peakDb);
        return buffer;
    }
}
