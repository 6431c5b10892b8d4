namespace Vantor;

// These go on the members of a state machine's enumeration.

/// <summary>The state is an instance of this class.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeStateAttibute(Type stateType) : Attribute
{
    public Type StateType => stateType;
}

/// <summary>The state is a <see cref="MethodFiniteState{T}"/>. Give the names with <c>nameof</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MethodStateAttibute(string? onEnterMethod = null, string? onExitMethod = null) : Attribute
{
    public string? OnEnterMethod => onEnterMethod;
    public string? OnExitMethod => onExitMethod;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class TagAttribute(string tag) : Attribute
{
    public string Tag => tag;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class TupleAttribute(params object[] items) : Attribute
{
    public object[] Items => items;
}

/// <summary>The base of a game's own facts about a state.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class CustomStateAttribute : Attribute;
