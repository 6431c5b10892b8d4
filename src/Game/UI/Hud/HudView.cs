/*
 * Holds the HUD's bound pieces and turns clicks into events or animator triggers. HudTemplate
 * assigns the fields while it builds the scene, so they are null until then despite their types.
 * The view decides little itself: HudController listens for the events, and calls back into the
 * view's methods when a move has to swap the panels.
 */
namespace Velquin.Game;

public sealed class HudView : EzAnimateView
{
    public Label gameMoney = null!;
    /// <summary>
    /// Takes numbers instead of text: SetValue at the start, SetTargetValue on later changes.
    /// </summary>
    public UINumberUpdater cash = null!;
    public Label reports = null!;
    public Label material_1 = null!;
    public Label material_2 = null!;
    public Label material_3 = null!;
    public Label material_4 = null!;

    public Label userName = null!;

    /// <summary>Whose star is visited; shown instead of <see cref="placeLine"/> meanwhile.</summary>
    public Label friendName = null!;

    /// <summary>The planet's or the home star's name and the galaxy's.</summary>
    public SceneObject placeLine = null!;
    public Label planetName = null!;
    public Label galaxyName = null!;
    public Sprite galaxyIcon = null!;

    /// <summary>The explorer rank.</summary>
    public Label galaxyCount = null!;

    public Label postCount = null!;
    public SceneObject postBadge = null!;
    /// <summary>
    /// On shows the claimable badge, off the countdown that loginTimer writes.
    /// </summary>
    public ToggleSelector toggleLogin = null!;
    public UITimeTracker loginTimer = null!;
    public SceneObject badgeMyHome = null!;

    public SceneObject feverObject = null!;
    public ProgressBar feverBar = null!;

    public SceneObject blackholeObject = null!;
    public ToggleSelector blackholeToggle = null!;
    public UITimeTracker blackholeCooltime = null!;
    public FxGroup blackholeIdleFx = null!;

    /// <summary>Shown while some spot is full.</summary>
    public SceneObject blackholeFx = null!;

    public SceneObject playMissionObject = null!;
    public Animator playMissionAni = null!;
    public Label playMissionTitle = null!;
    public Label playMissionDesc = null!;
    public Sprite playMissionIcon = null!;

    /// <summary>Stands in for <see cref="playMissionIcon"/> when there is no ore to show.</summary>
    public Sprite playMissionState = null!;

    /// <summary>
    /// The order has to follow the material IDs, since the controller indexes by the offset from
    /// the first. Each read makes a new array, but the labels in it are the same.
    /// </summary>
    public Label[] Materials => [material_1, material_2, material_3, material_4];

    public void ON_UI_HUD_MENU_CLICK() => SendEvent(EventID.UI_HUD_MENU_CLICK);

    public void ON_UI_HUD_HOME_CLICK() => SendEvent(EventID.UI_HUD_HOME_CLICK);

    public void ON_UI_HUD_MINI_CLICK() => SendEvent(EventID.UI_HUD_MINI_CLICK);

    public void ON_UI_HUD_ADD_GAMEMONEY_CLICK() => SendEvent(EventID.UI_HUD_ADD_GAMEMONEY_CLICK);

    public void ON_UI_HUD_ADD_CASH_CLICK() => SendEvent(EventID.UI_HUD_ADD_CASH_CLICK);

    public void ON_UI_HUD_BONUS_INFO_CLICK() => SendEvent(EventID.UI_HUD_BONUS_INFO_CLICK);

    public void OnClickOpenBlackhole() => SendEvent(EventID.UI_HUD_OPEN_BLACKHOLE);

    public void OnClickOpenPostBox() => SendEvent(EventID.UI_HUD_OPEN_POSTBOX);

    public void OnClickOpenLoginBonus() => SendEvent(EventID.UI_HUD_OPEN_LOGIN_BONUS);

    public void OnClickOpenLeaderBoard() => SendEvent(EventID.UI_HUD_OPEN_LEADER_BOARD);

    public void ON_UI_HUD_FRIENDSTAR_BACK_CLICK()
    {
        // Cleared before the event goes out, so that listeners already see the visit as over and
        // OnClickToggleHud works again.
        App.Player.SetIsFriendStar(false);
        SendEvent(EventID.LEAVE_FRIEND_STAR);
    }

    public void OnClickToggleHud()
    {
        // A friend's star has its own panel, left only through the two triggers for going back, so
        // the swap between planet and home is ignored there.
        if (!App.Player.IsFriendStar)
            animator.SetTrigger("SwapHudInfo");
    }

    /// <summary>
    /// Unlike OnClickToggleHud this checks nothing, as a visit may begin from the planet or from
    /// home.
    /// </summary>
    public void OnClickToggleHudFriend() => animator.SetTrigger("SwapHudFriend");

    public void OnClickBackToMyHome() => animator.SetTrigger("SwapBackMyHome");

    public void OnClickBackToPlanet() => animator.SetTrigger("SwapBackPlanet");

    public void OnClickToggleMission() => playMissionAni.SetTrigger("Toggle");
}
