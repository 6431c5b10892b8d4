/*
 * Holds the widgets of a mini-game's entry dialog and turns its taps into UI events.
 * DlgEventTemplates binds the fields while it builds the dialog and wires the buttons to the
 * OnClick methods, which pass an event ID to SendClick; a creature slot adds its index to the
 * event.
 */
namespace Velquin.Game;

public sealed class DlgEventBaseView : EzAnimateView
{
    /// <summary>The place of one helping creature.</summary>
    public sealed class InputCreatureView
    {
        /// <summary>On while the place is empty.</summary>
        public ToggleSelector inputToggle = null!;
        public CreaturePortrait thumb = null!;
        public Sprite raceIcon = null!;
        public Label statValue = null!;

        /// <summary>The creature's UID; empty without one.</summary>
        public string Tag = "";
    }

    public Button buttonRanking = null!;
    public Label myScore = null!;
    public Label myScoreStanding = null!;
    public Label myBest = null!;
    public Label myBestStanding = null!;
    /// <summary>
    /// The slots exist before the template runs, since it walks this array and binds each slot's
    /// widgets.
    /// </summary>
    public readonly InputCreatureView[] creature =
    [
        .. Enumerable.Range(0, MiniGameScoring.kHelperCount).Select(_ => new InputCreatureView()),
    ];
    public Label avatarStat = null!;
    public Label creatureStat = null!;
    public Label totalStat = null!;
    public Button buttonRp = null!;
    public Label costRP = null!;
    public Button buttonCookie = null!;
    public Label costCookie = null!;

    public void OnClickStartByRP() => SendClick(EventID.UI_EVENT_START_RP);

    public void OnClickStartByCookie() => SendClick(EventID.UI_EVENT_START_COOKIE);

    public void OnClickOpenRanking() => SendClick(EventID.UI_EVENT_OPEN_RANKING);

    public void OnClickOpenGuide() => SendClick(EventID.UI_EVENT_OPEN_GUIDE);

    /// <param name="sender">Named by its index.</param>
    public void OnClickCreatureSlot(SceneObject sender)
    {
        // A name that is no whole number sends nothing; the second place is named "1" and sends
        // Index 1.
        if (int.TryParse(sender.Name, out var index))
            SendClick(EventID.UI_TAVERN_CREATURE_SLOT, new EventArg { ["Index"] = index });
    }
}
