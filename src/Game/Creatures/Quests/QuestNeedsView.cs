/*
 * Shows how far a crew meets its quest's demands for number, stat and species. QuestPieces.Needs
 * creates the widgets and fills these fields, which must happen before Show is called. Show then
 * reads everything from the QuestCrew it is given and keeps no state, so it has to be called again
 * whenever the crew changes.
 */
namespace Velquin.Game;

/// <summary>A quest's requirements, each ticked as the crew meets it.</summary>
public sealed class QuestNeedsView
{
    public Label requireCreature = null!;
    public SceneObject reqNumberCheck = null!;
    public Sprite reqStatIcon = null!;
    public Label reqStatTitle = null!;
    public ProgressBar reqStatBar = null!;
    public Label reqStatValue = null!;
    public SceneObject reqStatCheck = null!;

    /// <summary>Off when species are required.</summary>
    public ToggleSelector reqRaceToggle = null!;
    /// <summary>
    /// Needs builds one row per entry, so this length is also the most species that can be shown.
    /// </summary>
    public readonly ReqRaceView[] reqRace = [new(), new(), new()];
    public SceneObject reqRaceCheck = null!;

    public void Show(QuestCrew crew)
    {
        var (quest, kind) = (crew.Quest, QuestCrew.StatOf(crew.Quest));
        requireCreature.Text = $"{crew.Count}/{quest.ReqNumber}";
        reqNumberCheck.SetActive(crew.HasNumber);

        reqStatIcon.SpriteName = StatIcon.Of(kind);
        reqStatTitle.Text = Localization.Format(
            kind == StatKind.CombatStat ? "UI_FMT_TAVERN_QUEST_DETAIL_COMBAT" : "UI_FMT_TAVERN_QUEST_DETAIL_LABOR",
            quest.ReqStat
        );
        // A met stat pins the bar at 1, however large the surplus. Otherwise the cast keeps the
        // fraction: 150 of 200 gives 0.75, where integer division would give 0.
        reqStatBar.Value = crew.HasStat ? 1 : (float)crew.Stat / quest.ReqStat;
        reqStatValue.Text = $"{crew.Stat}/{quest.ReqStat}";
        reqStatCheck.SetActive(crew.HasStat);

        var races = QuestCrew.RacesOf(quest);
        reqRaceToggle.SetToggleValue(races.Length == 0);
        reqRaceCheck.SetActive(crew.HasRaces);
        // Hides the rows that this quest doesn't use: with two species, rows 0 and 1 show and row
        // 2 is hidden.
        foreach (var (index, race) in reqRace.Index())
            race.root.SetActive(index < races.Length);
        // Zip stops at the shorter side, so the rows hidden above keep their old text.
        foreach (var (tid, race) in races.Zip(reqRace))
        {
            (race.raceIcon.SpriteName, race.raceName.Text) = (TypeID.GetIconName(tid), TypeID.GetItemName(tid));
            race.raceCheckmark.SetActive(!crew.MissingRaces.Contains(tid));
            // Reads back the state set on the line before, so the two must stay in this order.
            race.raceName.Colour = race.raceCheckmark.ActiveSelf ? Theme.GoodText : Theme.BadText;
        }
    }

    public sealed class ReqRaceView
    {
        public SceneObject root = null!;
        public Sprite raceIcon = null!;
        public Label raceName = null!;
        public SceneObject raceCheckmark = null!;
    }
}
