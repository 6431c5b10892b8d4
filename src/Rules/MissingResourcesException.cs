namespace Velquin.Rules;

/// <summary>The program was copied without its built content.</summary>
public sealed class MissingResourcesException(string message) : DirectoryNotFoundException(message);
