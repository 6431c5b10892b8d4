namespace Velquin.Game;

/// <summary>Names the <see cref="TutorialRunner"/> that plays a kind of step.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TutorialRunnerTypeAttribute(Type runnerType) : Attribute
{
    public Type RunnerType { get; } = runnerType;
}
