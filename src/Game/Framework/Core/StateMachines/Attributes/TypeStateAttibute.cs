namespace Vantor;

/// <summary>The state is an instance of this class.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeStateAttibute(Type stateType) : Attribute
{
    public Type StateType => stateType;
}
