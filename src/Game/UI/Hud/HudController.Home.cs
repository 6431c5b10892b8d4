/*
 * Moves the HUD between the current planet, the home star and a friend's star. A home click flips
 * m_isHomePlanet and changes the name, the black hole and the goal, while the panels follow
 * separate animator triggers, so the handlers here issue both. During a visit the flag stands at
 * true wherever the visit began, and m_beforeState tells how to undo it.
 */
using System.Collections;

namespace Velquin.Game;

// Going to the home star or to a friend's, and coming back.
public sealed partial class HudController
{
    const float kReturnSeconds = 0.4f;
    const float kJumpDelay = 0.3f;

    bool m_isHomePlanet;

    /// <summary>The visit to a friend began on the home star.</summary>
    bool m_beforeState;

    void HANDLE_UI_HUD_HOME_CLICK()
    {
        m_isHomePlanet = !m_isHomePlanet;
        view.badgeMyHome.SetActive(false);
        if (m_isHomePlanet)
        {
            view.planetName.Text = TypeID.GetItemName(TypeID.HomePlanet);
            view.blackholeObject.SetActive(false);
            ControlGoalObject(false);
        }
        else
        {
            ShowCurrentPlanet();
            StartRoutine(CoWait());
        }
    }

    /// <summary>
    /// Reads the flag again after the wait, so a player who went home within those 0.4 seconds does
    /// not get the black hole or the goal back.
    /// </summary>
    IEnumerator CoWait()
    {
        yield return Wait.Seconds(kReturnSeconds);
        view.blackholeObject.SetActive(!m_isHomePlanet);
        HANDLE_UPDATE_GOAL_UI();
    }

    void HANDLE_ESCAPE_GALAXY_IMMEDIATELY()
    {
        if (!m_isHomePlanet)
            return;
        view.OnClickToggleHud();
        view.ON_UI_HUD_HOME_CLICK();
    }

    void HANDLE_TUTO_MOVE_MY()
    {
        view.ON_UI_HUD_HOME_CLICK();
        view.OnClickToggleHud();
    }

    void HANDLE_VISIT_FRIEND_STAR()
    {
        // Has to be saved before the home click below, which flips m_isHomePlanet for a visit
        // begun on a planet.
        m_beforeState = m_isHomePlanet;
        view.OnClickToggleHudFriend();
        if (m_beforeState)
            PlayJumpToFriend();
        else
            view.ON_UI_HUD_HOME_CLICK();
        ShowFriendName();
    }

    void HANDLE_ALREADY_VISIT_FRIEND_STAR()
    {
        PlayJumpToFriend();
        ShowFriendName();
    }

    void HANDLE_LEAVE_FRIEND_STAR()
    {
        ShowVisit(false);
        // A visit from home left the flag alone, so only the panels go back; one from a planet
        // needs a second home click to flip it to false again.
        if (m_beforeState)
        {
            view.OnClickBackToMyHome();
            PlayEffect("FXUI_trans2");
        }
        else
        {
            view.ON_UI_HUD_HOME_CLICK();
            view.OnClickBackToPlanet();
        }
    }

    void ShowFriendName()
    {
        view.friendName.Text = Localization.Format(
            "UI_FRIEND_PLANET_SUFFIX",
            App.Player.FriendStarData?.FriendDisplayName ?? ""
        );
        ShowVisit(true);
    }

    void ShowVisit(bool isVisiting)
    {
        view.placeLine.SetActive(!isVisiting);
        view.friendName.Owner.SetActive(isVisiting);
    }

    void PlayJumpToFriend() => PerformWithDelay(kJumpDelay, () => PlayEffect("FXUI_trans"));

    void PlayEffect(string name) => FxManager.Instance.AttachTo(view, name, Owner.WorldPosition, world: true);
}
