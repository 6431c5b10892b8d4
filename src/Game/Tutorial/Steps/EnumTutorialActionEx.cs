/*
 * Reads a step kind's runner type and help text from the attributes on its enum field.
 */
using System.Reflection;

namespace Velquin.Game;

public static class EnumTutorialActionEx
{
    public static Type? GetRunnerType(this EnumTutorialAction kind) =>
        Find<TutorialRunnerTypeAttribute>(kind)?.RunnerType;

    public static string GetDescription(this EnumTutorialAction kind) =>
        Find<TutorialHelpTextAttribute>(kind)?.Description ?? kind.ToString();

    /// <summary>
    /// An undefined value such as 99 has no field, so this gives null.
    /// </summary>
    static T? Find<T>(EnumTutorialAction kind)
        where T : Attribute => typeof(EnumTutorialAction).GetField(kind.ToString())?.GetCustomAttribute<T>();
}
