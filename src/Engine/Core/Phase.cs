namespace Velquin.Engine;

/// <summary>The points of a frame at which the engine's systems run, in order.</summary>
public enum Phase
{
    Input,

    /// <summary>After each fixed step's updates.</summary>
    FixedStep,

    /// <summary>After updates and routines, before late updates.</summary>
    Animation,

    /// <summary>Last, when everything that will be drawn has started.</summary>
    Layout,
}
