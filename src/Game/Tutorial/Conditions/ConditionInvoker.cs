using System.Reflection;

namespace Velquin.Game;

/// <summary>One condition of a chapter: a predicate of <see cref="TutorialCondition"/> and the objects linked to it.</summary>
public sealed class ConditionInvoker(string method, params SceneObject[] param)
{
    public string method = method;
    public SceneObject[] param = param;

    /// <summary>The predicates that fit a condition.</summary>
    public static IReadOnlyList<string> InvokeCandidates { get; } =
    [
        .. typeof(TutorialCondition)
            .GetMethods(
                BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            )
            .Where(candidate => candidate.ReturnType == typeof(bool) && candidate.GetParameters().Length == 1)
            .Select(candidate => candidate.Name),
    ];

    public static IReadOnlyList<string> GetInvokeMethods() => InvokeCandidates;

    /// <summary>A name that matches no predicate counts as met.</summary>
    public bool HoldsFor(TutorialCondition script) =>
        typeof(TutorialCondition).GetMethod(method)?.Invoke(script, [param]) is not false;
}
