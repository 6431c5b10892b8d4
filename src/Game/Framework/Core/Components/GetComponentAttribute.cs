namespace Vantor;

/// <summary>Tells editing tools that a field refers to a component of the same object. The game does not read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GetComponentAttribute : Attribute;
