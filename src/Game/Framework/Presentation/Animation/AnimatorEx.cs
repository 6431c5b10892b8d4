/*
 * Tests whether an animator is still in a state's first pass, and supplies fixed texts for its
 * state list and description.
 */
namespace Vantor;

public static class AnimatorEx
{
    public static readonly IReadOnlyList<string> EmptyStateNames = ["None"];

    /// <summary>Whether the current state is still in its first pass.</summary>
    public static bool IsPlaying(this Animator animator) => animator is { Current: not null, NormalizedTime: < 1 };

    public static bool IsPlaying(this Animator animator, string stateName) =>
        animator.IsPlaying() && animator.IsIn(stateName);

    /// <summary>
    /// Accepts a null animator, which AnimatorDescriptor.animatorStateNames relies on when it has
    /// none.
    /// </summary>
    public static IReadOnlyList<string> EditorGetStateNames(this Animator? animator) => EmptyStateNames;

    public static string EditorGetAnimatorDescription(this Animator animator) => "Support on editor just.";
}
