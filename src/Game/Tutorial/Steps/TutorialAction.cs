namespace Velquin.Game;

/// <summary>One step of a chapter: its kind, and an object, a text, a number and an event for the kind to use.</summary>
public sealed class TutorialAction(EnumTutorialAction action)
{
    public EnumTutorialAction action = action;
    public SceneObject? O;
    public string S = "";
    public double N;
    public EnumTutorialEvent E;

    public bool CanShowStringValue =>
        action is EnumTutorialAction.PlayChat or EnumTutorialAction.ChangeAnimation or EnumTutorialAction.EventWait;

    public bool CanShowNumberValue =>
        action is EnumTutorialAction.Delay or EnumTutorialAction.ObjectFadeIn or EnumTutorialAction.ObjectFadeOut;

    public bool CanShowObjectValue =>
        action is >= EnumTutorialAction.ObjectEnable and <= EnumTutorialAction.ObjectFadeOut;

    public bool CanShowEventEnum => action == EnumTutorialAction.EventSend;

    /// <summary>Where an editor would hang the kind's help text.</summary>
    public void Help() { }

    public override string ToString() =>
        $"{action}: {{\n"
        + Line(CanShowObjectValue, nameof(O), O?.Name ?? "null")
        + Line(CanShowStringValue, nameof(S), S)
        + Line(CanShowNumberValue, nameof(N), N)
        + Line(CanShowEventEnum, nameof(E), E)
        + "}";

    static string Line(bool isUsed, string name, object value) => isUsed ? $"    {name}: {value}\n" : "";
}
