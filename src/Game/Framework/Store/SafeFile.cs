using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Guards file names made from ids that come from the server or from other players.</summary>
public static class SafeFile
{
    const int kMaxNameLength = 200;

    /// <summary>True for letters, digits, "-" and "_" only: such an id cannot name a file outside its folder.</summary>
    public static bool IsPlainName([NotNullWhen(true)] string? name) =>
        name is { Length: > 0 and <= kMaxNameLength } && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <exception cref="ArgumentException">The name is not plain.</exception>
    public static string RequirePlainName(string? name) =>
        IsPlainName(name) ? name : throw new ArgumentException($"'{name}' is not a plain file name.");
}
