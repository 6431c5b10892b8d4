namespace Velquin.ContentBuild;

/// <summary>The place in the sources that a row came from: where to go to mend it.</summary>
public sealed record Origin(string File, string Row)
{
    public ContentFault Fault(string reason) => new(File, Row, reason);
}
