/*
 * Keeps the labels and button rows that the template binds and hands them to the base class, so
 * the shared message box code needs no knowledge of this layout.
 */
namespace Velquin.Game;

public sealed class DlgMessageBoxView : EzMessageBoxView
{
    public Label message = null!;
    public Label title = null!;
    public SceneObject buttonOK = null!;
    public SceneObject buttonOKCancel = null!;
    public SceneObject buttonYesNo = null!;

    /// <summary>
    /// These overrides read the fields on each access, so they give null until the template has
    /// bound the parts.
    /// </summary>
    public override Label LabelMessage => message;
    public override Label LabelTitle => title;
    public override SceneObject ButtonOK => buttonOK;
    public override SceneObject ButtonOKCancel => buttonOKCancel;
    public override SceneObject ButtonYesNo => buttonYesNo;
}
