namespace Vantor;

/// <summary>The state is a <see cref="MethodFiniteState{T}"/>. Give the names with <c>nameof</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MethodStateAttibute(string? onEnterMethod = null, string? onExitMethod = null) : Attribute
{
    public string? OnEnterMethod => onEnterMethod;
    public string? OnExitMethod => onExitMethod;
}
