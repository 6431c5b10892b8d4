using System.Reflection;

namespace Vantor;

/// <summary>Makes a descriptor and a state for every value of an enumeration.</summary>
public sealed class FiniteStateRegistrar<T>
    where T : struct, Enum
{
    readonly List<FiniteStateDescriptor<T>> m_descriptorList = [];

    public FiniteStateDescriptor<T>[] Descriptors => [.. m_descriptorList];

    public void Rigster() => m_descriptorList.AddRange(Enum.GetValues<T>().Select(Describe));

    static FiniteStateDescriptor<T> Describe(T value)
    {
        var member = typeof(T).GetField(value.ToString())!;
        return new FiniteStateDescriptor<T>(value)
        {
            FiniteState = CreateState(member),
            Tag = member.GetCustomAttribute<TagAttribute>()?.Tag,
            TupleItems = member.GetCustomAttribute<TupleAttribute>()?.Items,
            CustomArributes = [.. member.GetCustomAttributes<CustomStateAttribute>()],
        };
    }

    static IFiniteState<T> CreateState(FieldInfo member)
    {
        if (member.GetCustomAttribute<TypeStateAttibute>() is { } byType)
            return (IFiniteState<T>)Activator.CreateInstance(byType.StateType)!;
        if (member.GetCustomAttribute<MethodStateAttibute>() is { } byMethod)
            return new MethodFiniteState<T>(byMethod.OnEnterMethod, byMethod.OnExitMethod);
        return new UnhandledFiniteState<T>();
    }
}
