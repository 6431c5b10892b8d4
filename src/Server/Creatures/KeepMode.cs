namespace Velquin.Server;

/// <summary>Whose looks the child of a fusion keeps.</summary>
enum KeepMode
{
    Neither,
    First,
    Second,
}
