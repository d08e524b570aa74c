namespace PoolMOX.Net.Tests;

/// <summary>Spells out packets byte by byte, without the library's help.</summary>
internal static class Wire
{
    public const int LargestPacket = 1_048_560;

    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>The head of module 3, command -2.</summary>
    public static byte[] Head(int seq, byte flags = 0x01) => [0x03, 0xFE, flags, .. BigEndian(seq)];

    /// <summary>A packet as it travels on TCP.</summary>
    public static byte[] Frame(int seq, byte[] body, byte flags = 0x01) =>
        [.. BigEndian(7 + body.Length), .. Head(seq, flags), .. body];

    public static byte[] Noise(int length, int seed = 1)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public static byte[] BigEndian(int number) => Hex(number.ToString("X8"));
}
