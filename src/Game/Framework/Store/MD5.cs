using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>MD5 digests as lower-case hexadecimal text, to detect a damaged transfer.</summary>
public static class MD5
{
    public static string ComputeHash(byte[] buffer) =>
        BytesToHex(System.Security.Cryptography.MD5.HashData(buffer), upperCase: false);

    /// <returns>False when there is no such file.</returns>
    public static bool TryComputeHash(string filepath, [NotNullWhen(true)] out string? hash)
    {
        hash = File.Exists(filepath) ? ComputeHash(File.ReadAllBytes(filepath)) : null;
        return hash != null;
    }

    public static string BytesToHex(byte[] bytes, bool upperCase) =>
        upperCase ? Convert.ToHexString(bytes) : Convert.ToHexStringLower(bytes);
}
