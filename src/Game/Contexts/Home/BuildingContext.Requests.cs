namespace Velquin.Game;

// The server operations on one building. A failure changes nothing.
public sealed partial class BuildingContext
{
    public IPromise<BuildingContext> ReqStartUpgrade()
    {
        if (Level >= GetMaxLevel())
            return Promise<BuildingContext>.Rejected(new InvalidOperationException("Level too much"));

        return LogEvent
            .ReqStartUpgrade(UID)
            .Map(response =>
            {
                State = response.Context.State;
                LatestUpgradeStartTime = response.Context.LatestUpgradeStartTime;
                LatestUpgradeFinishTime = response.Context.LatestUpgradeFinishTime;
                App.Player.Inventory.UpdateItemsCount(response.UpdateItems);
                App.Player.SetCurrencyBalance(response);
                return this;
            })
            .ShowingErrors();
    }

    /// <summary>Pays cookies to end the wait. The upgrade must still be completed.</summary>
    public IPromise<bool> ReqFinishUpgradeTimeNow(int cashPrice) =>
        LogEvent
            .ReqFinishUpgradeTimeNow(UID, cashPrice)
            .Map(response =>
            {
                App.Player.SetCurrencyBalance(response);

                // The clock need not move within a frame, and the wait must be over for whoever asks next.
                LatestUpgradeFinishTime = Clock.UtcNow.AddTicks(-1);
                return true;
            })
            .ShowingErrors()
            .OrFalse();

    /// <summary>On true, the caller registers the new level ability with <see cref="UpdateAbility"/>.</summary>
    public IPromise<bool> ReqCompleteUpgrade() =>
        IsWaitForCompleteUpgrade()
            ? LogEvent
                .ReqCompleteUpgrade(UID)
                .MapThenAnnounce(ReachLevel, _ => Announce(EventID.PLAYER_BUILDING_LEVEL_UP))
                .ShowingErrors()
                .OrFalse()
            : Promise<bool>.Resolved(false);

    /// <summary>Buys a skin without putting it on.</summary>
    public IPromise ReqBuyBuildingSkin(int skinTid) =>
        LogEvent
            .ReqBuyBuildingSkin(UID, skinTid)
            .Then(response =>
            {
                App.Player.SetCurrencyBalance(response);
                OwningSkinNoList.Add(response.SkinNo);
            })
            .ShowingErrors();

    public IPromise ReqEquipeBuildingSkin(int skinTid) =>
        LogEvent
            .ReqEquipeBuildingSkin(UID, skinTid)
            .Then(response =>
            {
                WithdrawSkinAbility();
                SkinNo = response.SkinNo;
                UpdateBuildingSkinAbility();
                RegisterSkinAbility();
                Announce(EventID.PLAYER_BUILDING_SKIN_CHANGED);
            })
            .ShowingErrors();

    /// <summary>
    /// Sets the four slots and brings the creatures' own abilities up to date, so nothing is withdrawn beforehand.
    /// The caller then renews the building's bonus with <see cref="UpdateAbility"/>.
    /// </summary>
    public IPromise<AlienContext?[]> ReqAssignAlien(string[] alienUids) =>
        LogEvent
            .ReqAssignAlien(UID, alienUids)
            .Map(response =>
            {
                var player = App.Player;
                foreach (var alien in response.UpdateAliens)
                    player.UpdateAssignAlien(alien);

                WorkingAliens = response.Building.WorkingAliens;
                foreach (var slot in WorkingAliens)
                    slot.CoolTime = player.FindAlien(slot.UID)?.LockReleaseTime ?? slot.CoolTime;

                player.MyStar.UpdateWorkerAbilities(player.AlienMap.Values);
                return player.FindAliens(alienUids);
            })
            .ShowingErrors();

    /// <summary>The caller then starts the loan's bonus with <see cref="UpdateAbility"/>.</summary>
    public IPromise<GSFriendAvatar> ReqAssignFriendAvatar(GSFriendAvatar avatar) =>
        LogEvent
            .ReqAssignFriendAvatar(UID, avatar)
            .Map(response =>
            {
                FriendAvatar = response.FriendAvatar;
                App.Player.SetAssignBuilding(UID, FriendAvatar.PlayerId);
                return FriendAvatar;
            })
            .ShowingErrors();

    bool ReachLevel(LogEvent.ReqCompleteUpgradeResponse response)
    {
        State = response.Context.State;
        Level = response.Context.Level;
        if (m_ability is null)
        {
            InitAbility();
        }
        else
        {
            WithdrawLevelAbility();
            m_ability = response.Ability;
        }

        if (Level == 1)
            RegisterSkinAbility();
        return true;
    }

    void Announce(string eventID) => SendEvent(eventID, new EventArg { ["BuildingContext"] = this });
}
