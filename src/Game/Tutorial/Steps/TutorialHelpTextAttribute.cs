namespace Velquin.Game;

/// <summary>Explains a kind of step, and each parameter that it uses.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TutorialHelpTextAttribute(string about, string s = "", string n = "", string o = "", string e = "")
    : Attribute
{
    public string Description { get; } = $"{about}\n{Line("S", s)}{Line("N", n)}{Line("O", o)}{Line("E", e)}";

    static string Line(string parameter, string help) => help.Length > 0 ? $"\n{parameter}: {help}" : "";
}
