namespace Velquin.Engine;

/// <summary>A component that hears the animator of its own object.</summary>
public interface IAnimationListener
{
    void OnAnimationEvent(string eventName);

    /// <summary>Only for states that opt in with <see cref="AnimatorState.ReportsEnd"/>.</summary>
    void OnAnimationEnded(string stateName);
}
