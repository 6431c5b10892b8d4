namespace Vantor;

/// <summary>The names of calls that a scene makes to all its objects.</summary>
public static class NamedMethod
{
    public const string ApplyFont = "ApplyFont";
}
