/*
 * Checks the file mark, reads the total sample count, then walks the frames until that many
 * samples are written. Each frame reloads the predictor's history and weights from its header, so
 * no predictor state carries over. The caller's table must be the one the encoder used, or the
 * predictions drift from the encoder's.
 */
using System.Buffers.Binary;

namespace AssetGen.Audio;

/// <summary>
/// Decodes mono QOA back to samples. The tool uses it to check its own files: an encoder fault shows as
/// a decoded signal far from the original.
/// </summary>
public static class QoaDecoder
{
    private const int SLICE_LEN = 20;

    public static short[] Decode(byte[] data, int[][] dequant)
    {
        if (data.Length < 8 || data[0] != 'q' || data[1] != 'o' || data[2] != 'a' || data[3] != 'f')
            throw new InvalidDataException("not a QOA file");
        int total = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(4));
        var output = new short[total];
        int pos = 8, written = 0;
        var history = new int[4];
        var weights = new int[4];
        while (written < total)
        {
            if (pos + 24 > data.Length)
                throw new InvalidDataException("QOA file ends inside a frame");
            if (data[pos] != 1)
                throw new InvalidDataException("only mono QOA is expected here");
            int len = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(pos + 4));
            int frameSize = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(pos + 6));
            for (int i = 0; i < 4; i++)
            {
                history[i] = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(pos + 8 + i * 2));
                weights[i] = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(pos + 16 + i * 2));
            }
            // Rounds up for a partial last slice: 45 samples give 64 / 20 = 3 slices, so the frame
            // must be 24 + 24 = 48 bytes.
            int slices = (len + SLICE_LEN - 1) / SLICE_LEN;
            if (frameSize != 24 + slices * 8 || pos + frameSize > data.Length)
                throw new InvalidDataException("QOA frame size does not match its sample count");
            int p = pos + 24;
            for (int s = 0; s < slices; s++, p += 8)
            {
                ulong slice = BinaryPrimitives.ReadUInt64BigEndian(data.AsSpan(p));
                // The top 4 bits pick the scale factor's row; the shift then brings the first
                // 3-bit code to the top.
                var dq = dequant[(int)(slice >> 60)];
                slice <<= 4;
                // With 45 samples, the third slice yields 5; its padding bits are ignored.
                int n = Math.Min(SLICE_LEN, len - s * SLICE_LEN);
                for (int i = 0; i < n; i++)
                {
                    int r = dq[(int)(slice >> 61)];
                    slice <<= 3;
                    int predicted = 0;
                    for (int k = 0; k < 4; k++)
                        predicted = unchecked(predicted + weights[k] * history[k]);
                    // Weights are fixed point with 13 fraction bits, so 8192 counts as 1.0.
                    predicted >>= 13;
                    int sample = Math.Clamp(predicted + r, short.MinValue, short.MaxValue);
                    output[written++] = (short)sample;
                    // Must match the encoder's update: a residual of 40 moves each weight by 2,
                    // down where its history is negative, before the history shifts.
                    int delta = r >> 4;
                    for (int k = 0; k < 4; k++)
                        weights[k] += history[k] < 0 ? -delta : delta;
                    history[0] = history[1];
                    history[1] = history[2];
                    history[2] = history[3];
                    history[3] = sample;
                }
            }
            pos += frameSize;
        }
        return output;
    }
}
