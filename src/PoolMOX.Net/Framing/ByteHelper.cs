/*
 * Formats bytes as text and stores integers into an array that the caller has already sized. The
 * multi-byte WriteTo overloads all go through WriteLowBytes, which puts the lowest byte first on
 * any machine. WriteToNet reverses the number and then uses the int overload, so 1 is stored as 00
 * 00 00 01.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace PoolMOX.Net.Framing;

/// <summary>Turns bytes into text, and numbers into bytes: little-endian, but for <see cref="WriteToNet"/>.</summary>
public static class ByteHelper
{
    public static string ToHex(this byte b) => Convert.ToHexString([b]);

    public static string ToHex(this byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>
    /// The format applies to each byte alone, with no separator: "x2" turns 0A FF into "0aff", but
    /// "x" gives "aff", losing the zero.
    /// </summary>
    public static string ToHex(this byte[] bytes, string format) =>
        string.Concat(bytes.Select(b => b.ToString(format, CultureInfo.InvariantCulture)));

    public static string ToHex(this byte[] bytes, int offset, int count) => Convert.ToHexString(bytes, offset, count);

    public static string ToStr(this byte[] bytes) => Encoding.Default.GetString(bytes);

    public static string ToStr(this byte[] bytes, int index, int count) => Encoding.Default.GetString(bytes, index, count);

    public static string Utf8ToStr(this byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string Utf8ToStr(this byte[] bytes, int index, int count) => Encoding.UTF8.GetString(bytes, index, count);

    public static void WriteTo(this byte[] bytes, int offset, uint num) => WriteLowBytes(bytes, offset, num, sizeof(uint));

    public static void WriteTo(this byte[] bytes, int offset, int num) => WriteLowBytes(bytes, offset, num, sizeof(int));

    public static void WriteTo(this byte[] bytes, int offset, byte num) => bytes[offset] = num;

    public static void WriteTo(this byte[] bytes, int offset, short num) => WriteLowBytes(bytes, offset, num, sizeof(short));

    public static void WriteTo(this byte[] bytes, int offset, ushort num) => WriteLowBytes(bytes, offset, num, sizeof(ushort));

    /// <summary>Writes the number in network order, highest byte first.</summary>
    public static void WriteToNet(this byte[] bytes, int offset, int num) =>
        bytes.WriteTo(offset, BinaryPrimitives.ReverseEndianness(num));

    /// <summary>
    /// Widening to long keeps the sign, so a short of -2 is stored as FE FF. An offset too near the
    /// end throws only after the bytes that fit were written.
    /// </summary>
    private static void WriteLowBytes(byte[] bytes, int offset, long num, int count)
    {
        for (var i = 0; i < count; i++)
            bytes[offset + i] = (byte)(num >> (8 * i));
    }
}
