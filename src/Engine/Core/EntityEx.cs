using System.Diagnostics.CodeAnalysis;

namespace Velquin.Engine;

public static class EntityEx
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };
}
