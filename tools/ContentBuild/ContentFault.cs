namespace Velquin.ContentBuild;

/// <summary>Something wrong with a source file. Fails the build.</summary>
/// <param name="row">The row, picture or line at fault.</param>
public sealed class ContentFault(string file, string row, string reason) : Exception($"{row}: {reason}")
{
    /// <summary>In the form that MSBuild and editors show as an error of the file.</summary>
    public override string ToString() => $"{file} : error CONTENT: {Message}";
}
