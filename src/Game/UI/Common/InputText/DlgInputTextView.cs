/*
 * Holds the parts of the name dialog and sets its texts for each style. Confirming only sends an
 * event; DlgInputText listens for it and does the checking.
 */
namespace Velquin.Game;

public sealed class DlgInputTextView : EzAnimateView
{
    /// <summary>
    /// The member's name is sent as "Kind" in the name event, so renaming one changes what
    /// listeners receive.
    /// </summary>
    public enum Style
    {
        None = 0,
        Creature = 1,
        NewPlayer = 2,
        ChangeNick = 3,
    }

    public Label inputTitle = null!;
    public Label inputDesc = null!;
    public TextInput uiInput = null!;
    public Label inputWarn = null!;

    /// <summary>Off hides the close button.</summary>
    public ToggleSelector buttonToggle = null!;
    public Button btnOk = null!;
    public Label validationResult = null!;
    public Label validationPlayerResult = null!;

    public void OnClickChangeNameConfirm() => SendClick(EventID.UI_CREATURE_CHANGE_NAME_CONFIRM);

    /// <summary>
    /// None leaves the texts as they are, so the last arm is in effect the creature's. The nickname
    /// warning is hidden for a creature.
    /// </summary>
    public void ApplyStyle(Style style)
    {
        if (style == Style.None)
            return;
        var (titleKey, descriptionKey) = style switch
        {
            Style.NewPlayer => ("TEXT_NICKNAME", "TEXT_NICKINFO"),
            Style.ChangeNick => ("TEXT_CHANGE_NICKNAME", "TEXT_NICKINFO"),
            _ => ("UI_TITLE_CREATURE_NAME", "UI_DESC_CREATURE_NAME"),
        };
        inputTitle.Text = Localization.Get(titleKey);
        inputDesc.Text = Localization.Get(descriptionKey);
        inputWarn.Owner.SetActive(style != Style.Creature);
    }
}
