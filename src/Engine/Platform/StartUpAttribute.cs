namespace Velquin.Engine;

/// <summary>Marks a static method that runs once before the first scene, lower orders first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartUpAttribute(int order = 0) : Attribute
{
    public int Order { get; } = order;
}
