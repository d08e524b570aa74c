/*
 * Checks the helpers that write numbers into a byte array and turn bytes into hex or text.
 */
using PoolMOX.Net.Framing;

namespace PoolMOX.Net.Tests.Framing;

public sealed class ByteHelperTests
{
    [Fact]
    public void Numbers_are_little_endian_except_for_the_network()
    {
        var bytes = new byte[17];

        bytes.WriteTo(16, (byte)0x7F);
        bytes.WriteTo(14, (ushort)0xABCD);
        bytes.WriteTo(12, (short)-2);
        bytes.WriteTo(8, 0xF1F2F3F4);
        bytes.WriteTo(4, 0x01020304);
        bytes.WriteToNet(0, 0x01020304);

        Assert.Equal(Wire.Hex("01020304 04030201 F4F3F2F1 FEFF CDAB 7F"), bytes);
        // Four bytes from offset 14 would end at 18, past the 17 available.
        Assert.Throws<IndexOutOfRangeException>(() => bytes.WriteToNet(14, 1));
    }

    [Fact]
    public void Bytes_read_as_hex_and_as_text()
    {
        byte[] bytes = [0x0A, 0xFF];
        var text = "a台b"u8.ToArray();

        Assert.Equal(["0A", "0AFF", "010255", "FF"], [bytes[0].ToHex(), bytes.ToHex(), bytes.ToHex("D3"), bytes.ToHex(1, 1)]);
        // 台 takes three bytes in UTF-8, at offsets 1 to 3, which puts b at offset 4.
        Assert.Equal(["a台b", "台", "a台b", "b"], [text.Utf8ToStr(), text.Utf8ToStr(1, 3), text.ToStr(), text.ToStr(4, 1)]);
    }
}
