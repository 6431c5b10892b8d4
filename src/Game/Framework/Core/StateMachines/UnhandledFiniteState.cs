namespace Vantor;

/// <summary>A state without behaviour; entering it calls the machine's <c>OnUnhandledState</c>.</summary>
public sealed class UnhandledFiniteState<T> : VTypeFiniteState<T>
    where T : struct, Enum;
