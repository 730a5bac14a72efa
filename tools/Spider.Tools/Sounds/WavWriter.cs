/*
 * Turns a sound buffer into the bytes of a complete WAV file, held in memory and returned to the
 * caller. Encode sizes the array first, fills the fixed 44-byte header through WriteTag and
 * little-endian writes, then appends the samples, each converted by ToPcm. Nothing is shared
 * between calls.
 */
using System.Buffers.Binary;

namespace Spider.Tools.Sounds;

/// <summary>Writes 16-bit PCM RIFF/WAVE files, channels interleaved.</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static byte[] Encode(SampleBuffer buffer)
    {
        int channels = buffer.ChannelCount;
        int frames = buffer.Length;
        int blockAlign = channels * 2;
        // Widened to long before multiplying, so the check below sees the true size; once it
        // passes, the int casts in the header cannot overflow.
        long dataBytes = (long)frames * blockAlign;
        if (dataBytes > int.MaxValue - HeaderBytes)
        {
            throw new InvalidOperationException("sound is too long for a WAV file");
        }

        var bytes = new byte[HeaderBytes + dataBytes];
        Span<byte> span = bytes;
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], (int)(36 + dataBytes));
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        // Bytes per second: 44100 Hz mono gives 44100 * 2 = 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], (int)dataBytes);

        int at = HeaderBytes;
        // Frames must be the outer loop to interleave: sample i of channel c lands at 44 + (i *
        // channels + c) * 2.
        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channels; c++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[at..], ToPcm(buffer.Channels[c][i]));
                at += 2;
            }
        }

        return bytes;
    }

    public static short ToPcm(double sample)
    {
        // Louder samples are flattened to full scale, as the cast to short could otherwise wrap.
        // Scaling by 32767 keeps both signs symmetric: -1.0 gives -32767, and 0.5 gives 16383.5,
        // rounded to 16384.
        double clamped = Math.Clamp(sample, -1.0, 1.0);
        return (short)Math.Round(clamped * 32767.0, MidpointRounding.AwayFromZero);
    }

    private static void WriteTag(Span<byte> span, int at, string tag)
    {
        // Copies exactly four characters, so "fmt " needs its trailing space; a shorter tag would
        // throw.
        for (int i = 0; i < 4; i++)
        {
            span[at + i] = (byte)tag[i];
        }
    }
}
