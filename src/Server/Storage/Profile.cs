namespace Velquin.Server;

/// <summary>The part of a player that others can look up.</summary>
/// <param name="IsNamed">False while the name is still the generated one.</param>
sealed record Profile(
    string Id,
    string Name,
    bool IsNamed,
    string? PictureId,
    DateTime LastLogin,
    int ExplorerRank,
    bool IsComputer
);
