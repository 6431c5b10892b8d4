/*
 * Connects the tutorial's steps to the game's screens through events. OnSubscribeEvents is where
 * everything is wired: some listeners answer a tutorial event by sending the UI event that a tap
 * would raise, others keep flags for the open dialogs and for CanPlayChapter. OnFixedUpdate reads
 * CanPlayChapter before it starts or passes over a chapter, so these events decide when the
 * tutorial may move on.
 */
namespace Velquin.Game;

// What the manager knows of the screens, and how it turns the steps' events into those of a player's taps.
public sealed partial class TutorialManager
{
    const float kGalaxyMoveEndDelay = 5;

    public bool IsOpenMoveDlg { get; private set; }
    public bool IsOpenSelectDlg { get; private set; }
    public bool IsOpenGameMenu { get; private set; }

    /// <summary>False during a journey or a fever. A chapter that is already playing goes on.</summary>
    public bool CanPlayChapter { get; private set; } = true;

    /// <summary>
    /// Needs a MyHomeController in the scene. The residential area opens a frame later in either
    /// case, so that a move sent here is raised before it.
    /// </summary>
    public void EnterMyHomeArea()
    {
        var home = Stage.Find<MyHomeController>()!;
        // The event works like the home button, and would send a player away who is already there.
        if (!home.IsAciveView())
            SendEvent(EventID.TUTO_MOVE_MY);
        PerformNextFrame(home.view.OpenResidentialArea);
    }

    public void OpenGameMenu() => SendEvent(EventID.UI_HUD_MENU_CLICK);

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.TUTO_MENU_CLICK, OpenGameMenu);
        registrar.AddEventListener(EventID.TUTO_CREATURE_TAB, () => OpenTab(MenuTab.Creatures));
        // The isTutorial entry lets listeners tell this request from a hire that the player asked
        // for.
        registrar.AddEventListener(EventID.TUTO_CREATURE_HIRE, () =>
            SendEvent(EventID.UI_CREATURE_HIRE, new EventArg { ["isTutorial"] = 1 })
        );
        registrar.AddEventListener(EventID.TUTO_SETTING_TAB, () => OpenTab(MenuTab.Options));
        registrar.AddEventListener(EventID.TUTO_SELECT_GALAXY, SelectGalaxy);
        Translate(EventID.TUTO_SETTING_ESCAPE, EventID.UI_SETTING_POP_ESCAPE);
        Translate(EventID.TUTO_INFO_RESEARCH, EventID.UI_MOVE_GALAXY_NORMAL);
        Translate(EventID.TUTO_ASSEMBLE, EventID.UI_SPACESHIP_ASSEMBLY);
        Translate(EventID.TUTO_CLICK_CONSTRUCT_END, EventID.UI_BUILDING_END_CONSTRUCT);
        // No money changes here; the event is raised only so that its listeners run.
        Translate(EventID.TUTO_SPOT_ACTIVE, EventID.GAMEMONEY_CHANGED);
        // CanPlayChapter turns true as soon as the journey ends, while TUTO_GALAXY_MOVE_END
        // follows after the delay, so a chapter can start and already be waiting when it comes.
        registrar.AddEventListener(EventID.MOVE_GALAXY_ENDED, () =>
            PerformWithDelay(kGalaxyMoveEndDelay, () => SendEvent(EventID.TUTO_GALAXY_MOVE_END))
        );

        Track(EventID.DLG_MOVE_GALAXY_OPENED, EventID.DLG_MOVE_GALAXY_CLOSING, isOn => IsOpenMoveDlg = isOn);
        Track(EventID.DLG_SELECT_GALAXY_OPENED, EventID.DLG_SELECT_GALAXY_CLOSING, isOn => IsOpenSelectDlg = isOn);
        Track(EventID.GAME_MENU_OPENED, EventID.GAME_MENU_CLOSING, isOn => IsOpenGameMenu = isOn);
        // Three pairs write this one flag, and inverted: a beginning sets it to false and an end
        // to true.
        Track(EventID.MOVE_GALAXY_BEGAN, EventID.MOVE_GALAXY_ENDED, isOn => CanPlayChapter = !isOn);
        Track(EventID.MOVE_PLANET_BEGAN, EventID.MOVE_PLANET_ENDED, isOn => CanPlayChapter = !isOn);
        Track(EventID.ENTER_FEVER_MODE, EventID.END_FEVER_MODE, isOn => CanPlayChapter = !isOn);

        void Translate(string heard, string sent) => registrar.AddEventListener(heard, () => SendEvent(sent));

        void Track(string began, string ended, Action<bool> set)
        {
            registrar.AddEventListener(began, () => set(true));
            registrar.AddEventListener(ended, () => set(false));
        }
    }

    void OpenTab(MenuTab tab) => SendEvent(EventID.UI_MENU_BUTTON_CLICK, new EventArg { ["Index"] = (int)tab });

    /// <summary>
    /// The galaxy depends on progress: NatureGalaxy until kGalaxyChoice is finished, then kMyGalaxy
    /// until kFarewell is. With both finished, nothing is sent.
    /// </summary>
    void SelectGalaxy()
    {
        if (!IsFinishedChapter(ChapterId.kGalaxyChoice))
            Select(TypeID.NatureGalaxy);
        else if (!IsFinishedChapter(ChapterId.kFarewell))
            Select(TutorialCondition.kMyGalaxy);

        void Select(int tid) =>
            SendEvent(EventID.UI_SELECT_GALAXY, new EventArg { ["GalaxyTID"] = tid, ["IsEscape"] = false });
    }
}
