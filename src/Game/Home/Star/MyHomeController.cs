/*
 * Moves the star in and out in two steps each. The Began methods block input and start an
 * animation; its end reaches HandleAnimationEnded, which calls the matching Ended method to free
 * the input. A visit redraws the star and asks the server for the reward at the friend's station,
 * which OpenStationReward then offers. The friend's id, the station's id and the points belong
 * together and are cleared together by ForgetFriend.
 */
namespace Velquin.Game;

/// <summary>Brings the home star in and out, and runs the visits to friends' stars.</summary>
public sealed partial class MyHomeController : EzViewController<MyHomeView>
{
    const int kStationType = 4;
    const float kNoticeSeconds = 2.3f;

    public PlanetUnitGroup unitGroup = null!;

    bool m_isActiveView;
    /// <summary>
    /// Empty while there is no friend whose station could give a reward.
    /// </summary>
    string m_friendPlayerId = "";
    string m_stationUid = "";
    /// <summary>
    /// Written through SetReward, which keeps the badge in step.
    /// </summary>
    int m_canReceiveRp;

    /// <summary>True from the start of the entry until the start of the exit.</summary>
    public bool IsAciveView() => m_isActiveView;

    public void UpdateSpaceship()
    {
        int tid = App.Player.CurrentSpaceshipTID;
        // Without an icon name the old picture stays.
        if (TypeID.GetIconName(tid) is not { Length: > 0 } icon)
        {
            Lw.Error("A ship name that does not exist was used: {0}", tid);
            return;
        }
        view.spaceShipIcon.SpriteName = icon;
        Lw.Debug("SpaceShip Change {0}", icon);
    }

    public void SetUnit()
    {
        if (ShownStar.Friend is { } friend)
            unitGroup.Enter(friend.FriendAvatarPartsList, null);
        else
            unitGroup.Enter(App.Player.Avatar, null);
    }

    public void UpdateMiniGameAvailable()
    {
        bool isVisiting = App.Player.IsFriendStar;
        // The manager is needed only at home. During a visit all the buttons go off without it, as
        // the condition in the loop stops before asking for it. At home without it they stay as
        // they are.
        if (!isVisiting && !PropertyManager.IsInstantiate)
        {
            Lw.Warning("PropertyManager is missing.");
            return;
        }
        foreach (var (game, button) in view.MiniGameButtons)
        {
            button.SetActive(!isVisiting && PropertyManager.Instance.IsAvailable(game));
            Lw.Debug("{0} available: {1}", game, button.ActiveSelf);
        }
    }

    public void OnEnterBegan()
    {
        // Held until OnEnterEnded, so that no tap lands during the movement.
        InputBlock.On(this);
        m_isActiveView = true;
        // The template leaves the view inactive and so does each exit, so it is switched on before
        // the animation is played.
        view.SetActive(true);
        view.animator.Play(PlanetMotion.Enter(leftwards: false, PlanetMotion.kSwing));
        SetUnit();
        UpdateMiniGameAvailable();
        SendEvent(EventID.CTRL_MYHOME_ENTER_BEGAN);
        // At home a reward left from a visit is dropped. On a friend's star it stays, since
        // BeginVisit may have fetched it before this entry.
        if (!App.Player.IsFriendStar)
            ForgetFriend();
    }

    public void OnEnterEnded()
    {
        InputBlock.Off(this);
        SendEvent(EventID.CTRL_MYHOME_ENTER_ENDED);
    }

    public void OnExitBegan()
    {
        InputBlock.On(this);
        // Changes at the start of the exit, while the view itself stays active until OnExitEnded
        // so that the movement can be seen.
        m_isActiveView = false;
        view.CloseAreas();
        view.animator.Play(PlanetMotion.Exit(leftwards: true, PlanetMotion.kSwing));
        unitGroup.Exit();
        SendEvent(EventID.CTRL_MYHOME_EXIT_BEGAN);
    }

    public void OnExitEnded()
    {
        InputBlock.Off(this);
        view.SetActive(false);
        SendEvent(EventID.CTRL_MYHOME_EXIT_ENDED);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_HUD_HOME_CLICK, Toggle);
        registrar.AddEventListener(EventID.UI_HUD_MINI_CLICK, () => DlgBoutique.Show());
        registrar.AddEventListener(EventID.UI_CLICK_MINIGAME_POWER, () => HANDLE_CLICK_MINIGAME(MiniGameType.Combat));
        registrar.AddEventListener(EventID.UI_CLICK_MINIGAME_LABOR, () => HANDLE_CLICK_MINIGAME(MiniGameType.Labor));
        registrar.AddEventListener(EventID.UI_CLICK_MINIGAME_TECH, () => HANDLE_CLICK_MINIGAME(MiniGameType.Tech));
        registrar.AddEventListener(EventID.UI_CLICK_MINIGAME_VITAL, () => HANDLE_CLICK_MINIGAME(MiniGameType.Vital));
        registrar.AddEventListener(EventID.PLAYER_CURRENT_SPACESHIP_CHANGED, UpdateSpaceship);
        registrar.AddEventListener(EventID.SERVER_PROPSET_UPDATED, UpdateMiniGameAvailable);
        registrar.AddEventListener(EventID.OPEN_SPACE_STATION, OpenStationReward);
        // A first visit and a repeated one are handled alike. Leaving only redraws the star and
        // asks for no reward.
        registrar.AddEventListener(EventID.VISIT_FRIEND_STAR, BeginVisit);
        registrar.AddEventListener(EventID.ALREADY_VISIT_FRIEND_STAR, BeginVisit);
        registrar.AddEventListener(EventID.LEAVE_FRIEND_STAR, ShowOtherStar);
    }

    protected override void OnStart() => UpdateSpaceship();

    protected override void OnPause(bool paused)
    {
        // The games on offer may have changed during the pause.
        if (!paused)
            UpdateMiniGameAvailable();
    }

    protected override void HandleAnimationEnded(object sender, string stateName)
    {
        Lw.Debug("#1 HandleAnimationEnded, {0}", stateName);
        if (sender != view)
            return;
        // Only the start of the name is compared, so the rest of a state's name does not matter
        // here.
        if (stateName.StartsWith(PlanetMotion.kExitPrefix, StringComparison.Ordinal))
            OnExitEnded();
        else if (stateName.StartsWith(PlanetMotion.kEnterPrefix, StringComparison.Ordinal))
            OnEnterEnded();
    }

    void Toggle()
    {
        if (m_isActiveView)
            OnExitBegan();
        else
            OnEnterBegan();
    }

    void ShowOtherStar()
    {
        // Comes first, so that the reward of the star before is not offered on this one.
        ForgetFriend();
        UpdateMiniGameAvailable();
        view.CloseAreas();
        view.ShowStar();
        // With the star out of view the units can wait: OnEnterBegan sets them.
        if (m_isActiveView)
            SetUnit();
    }

    void BeginVisit()
    {
        // Also clears the ids and the reward, so an early return below leaves nothing to collect.
        ShowOtherStar();
        var player = App.Player;
        // The shown star is matched to the friends list by display name, to get the player id that
        // the request needs.
        var host = player.FriendInfo?.Friends.FirstOrDefault(friend =>
            friend.DisplayName == ShownStar.Friend?.FriendDisplayName
        );
        if (host is null || player.MyStar.GetBuildingContexts(HomeRegion.kLab, kStationType) is not { } station)
            return;

        (m_friendPlayerId, m_stationUid) = (host.PlayerId, station.UID);
        // Only success is handled; after a failure the reward stays at the zero set above.
        NetWait
            .During(this, () => player.ReqControlTowerRpValue(m_friendPlayerId, m_stationUid))
            .OnSuccess(this, reward => SetReward((int)reward.Count));
    }

    void OpenStationReward()
    {
        // Both are needed, points and a friend. Until the server has answered the points are 0, so
        // a tap before that gets the notice too.
        if (m_canReceiveRp <= 0 || m_friendPlayerId.Length == 0)
        {
            OverlayNotice.ShowForTopLayer(Localization.Get("CANNOT_RECEIVE_FRIEND_REWARD"), kNoticeSeconds);
            return;
        }
        DlgFriendReward
            .Show(m_canReceiveRp, m_friendPlayerId, m_stationUid)
            .Done(dialog =>
            {
                // With any other result the points stay and the station can be opened again.
                if (dialog.Result == DialogResult.Yes)
                    SetReward(0);
            });
    }

    void ForgetFriend()
    {
        m_friendPlayerId = m_stationUid = "";
        SetReward(0);
    }

    void SetReward(int researchPoints)
    {
        // Points and badge change together: 5 lights the badge, 0 puts it out.
        m_canReceiveRp = researchPoints;
        view.badgeBonus.SetActive(researchPoints > 0);
    }
}
