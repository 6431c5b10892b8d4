/*
 * Shows a quest, lets the player choose its crew and starts it. Every change of crew, from
 * AutoPlace or the picker, goes through SetCrew, which redraws the places and the verdict.
 * StartQuest checks the crew again and sends the request, and HandleStarted records the result
 * before the send-off plays. The caller reads ResultContext once the dialog has closed.
 */
namespace Velquin.Game;

/// <summary>A quest and the crew that is to run it. The result is Yes only when it was started.</summary>
public abstract class DlgQuestDetail<TView>(TavernQuestContext.QuestRunner runner) : EzDialog<TView>
    where TView : QuestDetailView
{
    protected TavernQuestData m_data = null!;
    protected string[] m_selectedUIDs = [];

    public TavernQuestContext? ResultContext { get; private set; }

    /// <summary>The start button is grey when even all of these together would not do.</summary>
    protected abstract QuestCrew Unassigned { get; }

    SingleRequest Request => field ??= new(this);

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<TavernQuestData>("TavernQuestData");
        view.summary.Show(m_data);
        view.story.Text = TypeID.GetItemDesc(m_data.TID);
        // Judged on everyone unassigned and not on the chosen crew, so the button can be enabled
        // while the places are still empty.
        view.buttonStart.IsEnabled = Unassigned.Qualifies;
        SetCrew([]);
    }

    protected abstract QuestCrew CrewOf(string[] ids);

    protected abstract IPromise<TavernQuestContext> ReqStart();

    protected abstract IPromise<OverlayMissionStartFx> SendOff(string id);

    protected void AutoPlace() => SetCrew(QuestCrew.Best(m_data, runner).Ids);

    protected void HandlePickerClosed<TPickerView>(DlgCrewPicker<TPickerView> picker)
        where TPickerView : CrewPickerView
    {
        // The picker may outlive this dialog, so its selection is used only while this one is
        // alive.
        if (picker.Result == DialogResult.Yes && this.IsAlive())
            SetCrew(picker.Selection);
    }

    protected void StartQuest()
    {
        // Stops a second start while the send-off is still playing.
        if (ResultContext is not null)
            return;

        if (UpdateCheckMarkStatus())
            Request.Send(ReqStart, HandleStarted);
        else
            DlgMessageBox.Show("ERR_CANT_ENOUGH_CONDITION");
    }

    void SetCrew(string[] ids)
    {
        m_selectedUIDs = ids;
        UpdateSelectedView();
        UpdateCheckMarkStatus();
    }

    void UpdateSelectedView() => view.crew.Show(m_data, m_selectedUIDs);

    /// <summary>
    /// Both redraws the verdict and returns it, so what StartQuest acts on is what the player sees.
    /// </summary>
    bool UpdateCheckMarkStatus()
    {
        var crew = CrewOf(m_selectedUIDs);
        view.needs.Show(crew);
        (view.feedLabel.Text, view.feedLabel.Colour) = Verdict(crew);
        return crew.Qualifies;
    }

    (string Text, Colour Colour) Verdict(QuestCrew crew)
    {
        if (crew.Qualifies)
            return (Localization.Get("UI_QUEST_CREW_READY"), Theme.GoodText);
        // Some are chosen but do not qualify, so the text says what this very crew lacks.
        if (crew.Count > 0)
            return (QuestShortfall.Describe(crew)!, Theme.BadText);
        // Nobody is chosen: if even the best free crew falls short, say by what, otherwise ask for
        // a choice.
        return QuestShortfall.Describe(QuestCrew.Best(m_data, runner)) is { } lacking
            ? (Localization.Format("UI_QUEST_BEST_LACKS", lacking), Theme.BadText)
            : (Localization.Get("UI_QUEST_CHOOSE_CREW"), Theme.MutedOnLight);
    }

    /// <summary>
    /// The result is set before the effect, so the quest counts as started even if the dialog
    /// closes during it. One crew member, picked at random, plays the send-off.
    /// </summary>
    void HandleStarted(TavernQuestContext quest)
    {
        (ResultContext, Result) = (quest, DialogResult.Yes);
        SendOff(m_selectedUIDs[Rng.Range(0, m_selectedUIDs.Length)]).Done(_ => CloseIfOpen());
    }
}
