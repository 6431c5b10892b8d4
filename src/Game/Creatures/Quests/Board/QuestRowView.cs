/*
 * Shows an offered quest's summary, crew size, needed stat and races; QuestRow sets the shortfall
 * and its indicator separately.
 */
namespace Velquin.Game;

public abstract class QuestRowView : EzView
{
    public readonly QuestSummaryView summary = new();
    public Label requireCreature = null!;
    public Sprite statIcon = null!;
    public Label requireStat = null!;
    public readonly Sprite[] reqRace = new Sprite[3];

    /// <summary>On when those who are free cannot start the quest.</summary>
    public ToggleSelector smartIndicator = null!;
    public Label shortfall = null!;

    /// <summary>
    /// The summary has to be shown first, because the stat icon is copied from it.
    /// </summary>
    public void Show(TavernQuestData quest)
    {
        summary.Show(quest);
        requireCreature.Text = quest.ReqNumber.ToString();
        (statIcon.SpriteName, requireStat.Text) = (summary.icon.SpriteName, quest.ReqStat.ToString());
        // Zip stops at the shorter side: with two races the third icon stays hidden.
        foreach (var (tid, icon) in QuestCrew.RacesOf(quest).Zip(reqRace))
        {
            icon.Owner.SetActive(true);
            icon.SpriteName = TypeID.GetIconName(tid);
        }
    }
}
