using System.Reflection;

namespace Vantor;

/// <summary>A state that calls methods of its object's components: by default "Enter" and "Exit" plus its own name.</summary>
public sealed class MethodFiniteState<T>(string? onEnterMethod, string? onExitMethod) : VTypeFiniteState<T>
    where T : struct, Enum
{
    const BindingFlags kAnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public string OnEnterMethod => onEnterMethod ?? $"Enter{EnumState}";
    public string OnExitMethod => onExitMethod ?? $"Exit{EnumState}";

    protected override void OnEnter() => Call(OnEnterMethod);

    protected override void OnExit() => Call(OnExitMethod);

    // Level by level, since a base class's private methods are not found through the derived class.
    static MethodInfo? FindMethod(Type? type, string name) =>
        type == null ? null : type.GetMethod(name, kAnyMethod, []) ?? FindMethod(type.BaseType, name);

    void Call(string name)
    {
        foreach (var component in Target!.Components.ToArray())
            FindMethod(component.GetType(), name)?.CreateDelegate<Action>(component)();
    }
}
