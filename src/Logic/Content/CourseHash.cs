using System.Security.Cryptography;
using System.Text;

namespace StuntDrive.Logic.Content;

/// <summary>
/// What a recorded run names its course by: SHA-256 of the course file's bytes, lower-case hex, with every CR LF
/// read as LF, so a checkout or an editor that writes Windows line endings names the same course as one that does not.
/// </summary>
public static class CourseHash
{
    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Of(ReadOnlySpan<byte> bytes)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var start = 0;
        for (var i = 0; i + 1 < bytes.Length; i++)
        {
            if (bytes[i] != (byte)'\r' || bytes[i + 1] != (byte)'\n') continue;
            sha.AppendData(bytes[start..i]);
            start = i + 1;
        }
        sha.AppendData(bytes[start..]);
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
