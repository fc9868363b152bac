using System.Buffers.Binary;

namespace AssetGen.Audio;

/// <summary>
/// Writes mono 16-bit audio as QOA ("Quite OK Audio"): frames of up to 256 slices, each slice 20 samples
/// coded as 3-bit residuals against a 4-tap sign-sign LMS predictor with one of 16 scale factors. For every
/// slice the encoder tries each scale factor against a copy of the predictor and keeps the one with the
/// least squared error, so the decoder, running the same predictor, reproduces the same samples.
/// </summary>
public static class QoaEncoder
{
    private const int SLICE_LEN = 20;
    private const int SLICES_PER_FRAME = 256;
    private const int FRAME_LEN = SLICE_LEN * SLICES_PER_FRAME;

    private static readonly float[] s_levels = [0.75f, -0.75f, 2.5f, -2.5f, 4.5f, -4.5f, 7f, -7f];
    private static readonly int[][] s_dequant = BuildDequant();

    /// <summary>The residual value of each scale factor and code, shared with the decoder.</summary>
    public static int[][] Dequant => s_dequant;

    /// <summary>Scale factor s is round((s + 1) ^ 2.75); each residual code is a fixed multiple of it.</summary>
    private static int[][] BuildDequant()
    {
        var table = new int[16][];
        for (int s = 0; s < 16; s++)
        {
            double sf = Math.Round(Math.Pow(s + 1, 2.75), MidpointRounding.AwayFromZero);
            table[s] = s_levels.Select(l => (int)Math.Round(sf * l, MidpointRounding.AwayFromZero)).ToArray();
        }
        return table;
    }

    public static byte[] Encode(short[] samples, int sampleRate)
    {
        if (sampleRate <= 0 || sampleRate > 0xFFFFFF)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        int frames = (samples.Length + FRAME_LEN - 1) / FRAME_LEN;
        using var output = new MemoryStream();
        Span<byte> buf = stackalloc byte[8];

        output.Write("qoaf"u8);
        BinaryPrimitives.WriteUInt32BigEndian(buf, (uint)samples.Length);
        output.Write(buf[..4]);

        // Weights that start as a plain "continue the slope" predictor settle quickly.
        var lms = new Predictor([0, 0, 0, 0], [0, 0, -(1 << 13), 1 << 14]);
        for (int f = 0; f < frames; f++)
        {
            int start = f * FRAME_LEN;
            int len = Math.Min(FRAME_LEN, samples.Length - start);
            int slices = (len + SLICE_LEN - 1) / SLICE_LEN;
            int frameSize = 8 + 16 + 8 * slices;

            buf[0] = 1;
            buf[1] = (byte)(sampleRate >> 16);
            buf[2] = (byte)(sampleRate >> 8);
            buf[3] = (byte)sampleRate;
            BinaryPrimitives.WriteUInt16BigEndian(buf[4..], (ushort)len);
            BinaryPrimitives.WriteUInt16BigEndian(buf[6..], (ushort)frameSize);
            output.Write(buf);

            // The state is stored as 16-bit values; keep it representable so both sides start alike.
            lms.ClampWeights();
            WritePacked(output, lms.History);
            WritePacked(output, lms.Weights);

            for (int s = 0; s < slices; s++)
            {
                int sliceStart = start + s * SLICE_LEN;
                int sliceLen = Math.Min(SLICE_LEN, start + len - sliceStart);
                ulong best = EncodeSlice(samples, sliceStart, sliceLen, ref lms);
                BinaryPrimitives.WriteUInt64BigEndian(buf, best);
                output.Write(buf);
            }
        }
        return output.ToArray();
    }

    private static ulong EncodeSlice(short[] samples, int start, int len, ref Predictor lms)
    {
        ulong bestSlice = 0;
        long bestCost = long.MaxValue;
        Predictor bestState = lms;
        for (int sf = 0; sf < 16; sf++)
        {
            var trial = lms.Copy();
            ulong slice = (ulong)sf;
            long cost = 0;
            var dq = s_dequant[sf];
            for (int i = 0; i < len; i++)
            {
                int sample = samples[start + i];
                int predicted = trial.Predict();
                int residual = sample - predicted;
                int code = Nearest(dq, residual);
                int decoded = Math.Clamp(predicted + dq[code], short.MinValue, short.MaxValue);
                long err = sample - decoded;
                cost += err * err;
                if (cost >= bestCost)
                    break;
                trial.Update(decoded, dq[code]);
                slice = (slice << 3) | (uint)code;
            }
            cost += trial.WeightPenalty();
            if (cost < bestCost)
            {
                bestCost = cost;
                bestSlice = slice << ((SLICE_LEN - len) * 3);
                bestState = trial;
            }
        }
        lms = bestState;
        return bestSlice;
    }

    /// <summary>The residual code nearest to <paramref name="residual"/>; codes alternate sign, so only
    /// the four of the residual's sign are tried.</summary>
    private static int Nearest(int[] dq, int residual)
    {
        int first = residual < 0 ? 1 : 0;
        int best = first;
        int bestDiff = int.MaxValue;
        for (int c = first; c < 8; c += 2)
        {
            int diff = Math.Abs(residual - dq[c]);
            if (diff < bestDiff)
            {
                bestDiff = diff;
                best = c;
            }
        }
        return best;
    }

    private static void WritePacked(Stream output, int[] values)
    {
        Span<byte> buf = stackalloc byte[8];
        for (int i = 0; i < 4; i++)
            BinaryPrimitives.WriteInt16BigEndian(buf[(i * 2)..], (short)values[i]);
        output.Write(buf);
    }

    /// <summary>The sign-sign LMS predictor both encoder and decoder run. A plain value, so a trial copy
    /// costs nothing.</summary>
    private struct Predictor
    {
        private int _h0, _h1, _h2, _h3, _w0, _w1, _w2, _w3;

        public Predictor(int[] history, int[] weights)
        {
            (_h0, _h1, _h2, _h3) = (history[0], history[1], history[2], history[3]);
            (_w0, _w1, _w2, _w3) = (weights[0], weights[1], weights[2], weights[3]);
        }

        public readonly int[] History => [_h0, _h1, _h2, _h3];
        public readonly int[] Weights => [_w0, _w1, _w2, _w3];

        public readonly Predictor Copy() => this;

        public readonly int Predict() => unchecked(_w0 * _h0 + _w1 * _h1 + _w2 * _h2 + _w3 * _h3) >> 13;

        public void Update(int sample, int residual)
        {
            int delta = residual >> 4;
            _w0 += _h0 < 0 ? -delta : delta;
            _w1 += _h1 < 0 ? -delta : delta;
            _w2 += _h2 < 0 ? -delta : delta;
            _w3 += _h3 < 0 ? -delta : delta;
            (_h0, _h1, _h2, _h3) = (_h1, _h2, _h3, sample);
        }

        /// <summary>Large weights make the predictor ring and would not survive the 16-bit frame header.</summary>
        public readonly long WeightPenalty() => Excess(_w0) + Excess(_w1) + Excess(_w2) + Excess(_w3);

        private static long Excess(int w)
        {
            long excess = Math.Abs((long)w) - 24000;
            return excess > 0 ? excess * excess * 64 : 0;
        }

        public void ClampWeights()
        {
            _w0 = Math.Clamp(_w0, short.MinValue, short.MaxValue);
            _w1 = Math.Clamp(_w1, short.MinValue, short.MaxValue);
            _w2 = Math.Clamp(_w2, short.MinValue, short.MaxValue);
            _w3 = Math.Clamp(_w3, short.MinValue, short.MaxValue);
        }
    }
}
