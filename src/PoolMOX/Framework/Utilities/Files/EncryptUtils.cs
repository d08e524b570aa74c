using System.Security.Cryptography;
using System.Text;

namespace PoolMOX.Framework.Utilities;

/// <summary>Digests for naming files; they keep nothing secret.</summary>
public static class EncryptUtils
{
    /// <summary>The MD5 digest of the UTF-8 text in lower-case hexadecimal, or "" for no text.</summary>
    public static string Md5Encrypt(string? input) => Md5Encrypt(input, Encoding.UTF8);

    private static string Md5Encrypt(string? input, Encoding encode) =>
        string.IsNullOrEmpty(input) ? "" : Convert.ToHexStringLower(MD5.HashData(encode.GetBytes(input)));
}
