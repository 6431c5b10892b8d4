namespace Velquin.Engine;

/// <summary>Adding the marked component first adds a <paramref name="companion"/> when its object has none.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type companion) : Attribute
{
    public Type Companion { get; } = companion;
}
