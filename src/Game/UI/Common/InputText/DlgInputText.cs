/*
 * Runs the dialog that asks for a name. Show passes the style and the first text, which
 * SetDataSource puts into the view. The view's confirm event leads to Confirm, which checks the
 * name; a nickname then goes to the server, while a creature's name is accepted at once. Accept
 * announces the name and closes the dialog, and a refusal leaves it open with the reason shown.
 */
using Style = Velquin.Game.DlgInputTextView.Style;

namespace Velquin.Game;

/// <summary>Asks for the player's or a creature's name. An accepted name is announced as an event, and the result is Yes.</summary>
public sealed class DlgInputText : EzDialog<DlgInputTextView>
{
    Style m_dialogState = Style.ChangeNick;
    /// <summary>
    /// True from the sending of a nickname until the server's answer; Confirm does nothing
    /// meanwhile, so the same name is not sent twice.
    /// </summary>
    bool m_isAsking;

    bool IsNickname => m_dialogState is Style.NewPlayer or Style.ChangeNick;

    public static IPromise<DlgInputText> Show(Style state, string initString) =>
        EzUI.Show<DlgInputText>(new DataSource { ["State"] = state, ["InitString"] = initString });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_dialogState = dataSource.Get<Style>("State");
        view.uiInput.Text = dataSource.Get<string>("InitString");
        // Hides the close button, so that a new player cannot leave the dialog by it without a
        // name.
        if (m_dialogState == Style.NewPlayer)
            view.buttonToggle.SetToggleValue(false);
        view.ApplyStyle(m_dialogState);
        ClearRefusal();
        // From here on each edit takes the refusal away, since it spoke of the earlier text.
        view.uiInput.Changed += ClearRefusal;
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_CREATURE_CHANGE_NAME_CONFIRM, Confirm);

    protected override void OnOpened() => view.uiInput.Focus();

    /// <summary>
    /// Clears both labels, so it need not know which of them the style uses.
    /// </summary>
    void ClearRefusal() => view.validationResult.Text = view.validationPlayerResult.Text = "";

    void Confirm()
    {
        if (m_isAsking || IsClosing)
            return;
        string name = view.uiInput.Text;
        var (verdict, reason) = InputValidate(name);
        if (verdict != EnumInputValid.Valid)
            SetStateOutputText(verdict, reason);
        else if (IsNickname)
            RequestNickname(name);
        else
            Accept(name);
    }

    (EnumInputValid Verdict, string Reason) InputValidate(string name)
    {
        // The reason is the part of the check's result that SetStateOutputText may show to the
        // player. The branches below only log; the verdict goes back unchanged.
        var (verdict, reason) = NameRule.Validate(name, DataService.All<ProhibitedData>());
        if (verdict == EnumInputValid.XNick)
            Lw.Warning("Prohibit Word Contained! (Nick: {0}, Prohibit: {1}", name.ToLowerInvariant(), reason);
        else if (verdict == EnumInputValid.NoSpace)
            Lw.Debug("Space character not allowed.");
        else if (verdict == EnumInputValid.NoRegex)
            Lw.Debug("Regex not mathed, {0}", name.ToLowerInvariant());
        return (verdict, reason);
    }

    void RequestNickname(string name)
    {
        m_isAsking = true;
        GameSparksAPI
            .ChangeUserDetail(name)
            .Done(changed =>
            {
                m_isAsking = false;
                Lw.Debug(changed ? "Change NickName {0}" : "Failed Change NickName {0}", name);
                if (changed)
                {
                    // Set before Accept, so that listeners to the name event already find the new
                    // name on the player.
                    App.Player.DisplayName = name;
                    Accept(name);
                }
                else
                    SetStateOutputText(EnumInputValid.AlreadyNick, "");
            });
    }

    /// <summary>
    /// The event goes out even if the dialog has been closed, because a nickname has by then been
    /// changed on the server and listeners must still learn of it.
    /// </summary>
    void Accept(string name)
    {
        var kind = IsNickname ? m_dialogState : Style.Creature;
        SendEvent(EventID.DLGINPUTTEXT_NAME_CHANGE, new EventArg { ["Name"] = name, ["Kind"] = kind.ToString() });

        // The player may have closed the dialog while the server was answering.
        if (this.IsAlive() && !IsClosing)
            Close(DialogResult.Yes);
    }

    void SetStateOutputText(EnumInputValid verdict, string reason)
    {
        view.validationResult.Colour = view.validationPlayerResult.Colour = Theme.BadText;
        // The last arm serves NoRegex and XNick, which also get the reason in brackets: a reason
        // of "abc" gives the text followed by "(abc)".
        string text = Localization.Get(
            verdict switch
            {
                EnumInputValid.TooShort => "INFO_NICK_CHANGE_ERR_2",
                EnumInputValid.TooLong => "INFO_NICK_CHANGE_ERR_3",
                EnumInputValid.NoSpace => "INFO_NICK_CHANGE_ERR_4",
                EnumInputValid.AlreadyNick => "INFO_NICK_CHANGE_ERR_1",
                _ => "ERROR_NICK_CHARACTER",
            }
        );
        var label = IsNickname ? view.validationPlayerResult : view.validationResult;
        label.Text = verdict is EnumInputValid.NoRegex or EnumInputValid.XNick ? $"{text}({reason})" : text;
        // The tap on OK took the keyboard away; the player goes on typing the name.
        view.uiInput.Focus();
    }
}
