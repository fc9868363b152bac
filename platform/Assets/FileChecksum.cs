using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;

namespace Platform.Assets;

/// <summary>What the verdict files compare a file's bytes by.</summary>
internal static class FileChecksum
{
    /// <summary>
    /// A 64-bit checksum of every byte, eight at a time: far cheaper than inflating the image, and any
    /// edit that keeps the size and the time still changes it with near certainty.
    /// </summary>
    public static ulong Of(Stream input)
    {
        const ulong P1 = 0x9E3779B185EBCA87UL, P2 = 0xC2B2AE3D27D4EB4FUL;
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            ulong h = P1;
            long total = 0;
            int n;
            while ((n = input.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false)) > 0)
            {
                total += n;
                int words = n / 8;
                for (int i = 0; i < words; i++)
                    h = BitOperations.RotateLeft(h ^ (BinaryPrimitives.ReadUInt64LittleEndian(buffer.AsSpan(i * 8)) * P2), 31) * P1;
                for (int i = words * 8; i < n; i++)
                    h = BitOperations.RotateLeft(h ^ (buffer[i] * P2), 31) * P1;
                if (n < buffer.Length)
                    break;
            }
            h ^= (ulong)total;
            h ^= h >> 33;
            h *= P2;
            return h ^ (h >> 29);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

}
