using System.Security.Cryptography;
using System.Text;

namespace Vexmoor.Data.Replay;

/// <summary>MD5 digests as lower-case hexadecimal text, for naming files.</summary>
public static class Encrypter
{
    public static string GetMd5(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));

    public static string GetMd5(string str) => GetMd5(Encoding.UTF8.GetBytes(str));
}
