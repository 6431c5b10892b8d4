/*
 * Receives the animator and state as arguments; all hooks are empty, so a subclass overrides only
 * those it needs.
 */
namespace Velquin.Engine;

/// <summary>Code that an <see cref="AnimatorState"/> carries.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorState state) { }

    public virtual void OnStateExit(Animator animator, AnimatorState state) { }
}
