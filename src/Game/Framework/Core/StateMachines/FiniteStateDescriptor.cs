namespace Vantor;

/// <summary>What the attributes of one enumeration member say about its state.</summary>
public sealed class FiniteStateDescriptor<T>(T enumState)
    where T : struct, Enum
{
    public T EnumState => enumState;
    public required IFiniteState<T> FiniteState { get; init; }
    public string? Tag { get; init; }
    public object[]? TupleItems { get; init; }
    public CustomStateAttribute[] CustomArributes { get; init; } = [];

    public A? FindCustomAttribute<A>()
        where A : CustomStateAttribute => CustomArributes.OfType<A>().FirstOrDefault();
}
