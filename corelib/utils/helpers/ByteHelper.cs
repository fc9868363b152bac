namespace Brem.BremLib.Helpers;

/// <summary>Byte scrambling; an obfuscation, never a protection for secrets.</summary>
public static class ByteHelper
{
    /// <summary>XORs the buffer in place with the low bytes of the key; applying it twice restores it.</summary>
    public static void XorEncode(byte[] buffer, string hash)
    {
        if (buffer.Length == 0) return;
        if (string.IsNullOrEmpty(hash))
            throw new ArgumentException("hash should not be empty", nameof(hash));
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] ^= (byte)hash[i % hash.Length];
    }
}
