using System.Text;

namespace Engine.Audio;

/// <summary>What a WAV file's header says: its format and length.</summary>
public sealed record WavInfo(int Channels, int SampleRate, int BitsPerSample, float Seconds)
{
    /// <summary>The header of a WAV file, or null when the file is not one that can be played.</summary>
    public static WavInfo? Read(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            using var reader = new BinaryReader(stream, Encoding.ASCII);
            if (stream.Length < 12 || Tag(reader) != "RIFF")
            {
                return null;
            }

            reader.ReadUInt32();
            if (Tag(reader) != "WAVE")
            {
                return null;
            }

            int channels = 0, rate = 0, bits = 0, byteRate = 0;
            while (stream.Position + 8 <= stream.Length)
            {
                var id = Tag(reader);
                var size = reader.ReadUInt32();
                if (id == "fmt " && size >= 16)
                {
                    reader.ReadUInt16();
                    channels = reader.ReadUInt16();
                    rate = reader.ReadInt32();
                    byteRate = reader.ReadInt32();
                    reader.ReadUInt16();
                    bits = reader.ReadUInt16();
                    stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                }
                else if (id == "data")
                {
                    if (channels <= 0 || rate <= 0 || byteRate <= 0)
                    {
                        return null;
                    }

                    // A header may claim more data than the file holds when it was cut short.
                    var bytes = Math.Min(size, stream.Length - stream.Position);
                    return new WavInfo(channels, rate, bits, (float)((double)bytes / byteRate));
                }
                else
                {
                    stream.Seek(size + (size & 1), SeekOrigin.Current);
                }
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    private static string Tag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
