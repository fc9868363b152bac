using System.Buffers.Binary;

namespace AssetGen.Audio;

/// <summary>The facts at the head of a QOA file: samples per channel (file header) and the channel count
/// and sample rate (first frame header).</summary>
public readonly record struct QoaHeader(uint Samples, int Channels, int SampleRate)
{
    public double Seconds => SampleRate == 0 ? 0 : (double)Samples / SampleRate;

    public static QoaHeader Read(string path)
    {
        Span<byte> head = stackalloc byte[16];
        using (var fs = File.OpenRead(path))
        {
            if (fs.Read(head) != 16)
                throw new InvalidDataException("QOA file shorter than its headers");
        }
        if (head[0] != 'q' || head[1] != 'o' || head[2] != 'a' || head[3] != 'f')
            throw new InvalidDataException("not a QOA file");
        uint samples = BinaryPrimitives.ReadUInt32BigEndian(head[4..]);
        int channels = head[8];
        int rate = (head[9] << 16) | (head[10] << 8) | head[11];
        if (channels == 0 || rate == 0)
            throw new InvalidDataException("QOA frame header has no channels or no sample rate");
        return new QoaHeader(samples, channels, rate);
    }
}
