namespace Vantor;

/// <summary>An animator with the names of the states in which it enters, rests and leaves.</summary>
public sealed record AnimatorDescriptor(Animator? animator, string enterPlay, string exitPlay, string idlePlay)
{
    public IReadOnlyList<string> animatorStateNames => animator.EditorGetStateNames();
    public string EditorAnimatorDesc => animator?.EditorGetAnimatorDescription() ?? "Animator unset";
}
