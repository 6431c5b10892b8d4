/*
 * Sends creature operations to the server and takes their answers into the player's state. Each
 * request maps its response inside the promise, so creatures, balances and buildings change only
 * once an answer has arrived. Draws and tickets end in AddAlien; both kinds of fusion go through
 * ReceiveFusion, which also has the consumed creatures removed. Failures go through ShowingErrors,
 * except in ReqAssignManagement, which leaves them to its caller.
 */
namespace Velquin.Game;

// Server operations that make creatures and move them between buildings.
public sealed partial class PlayerData
{
    /// <param name="isTutorial">1 for the tutorial's free draw, otherwise 0.</param>
    public IPromise<AlienContext> ReqAlienGacha(int isTutorial) =>
        LogEvent
            .ReqAlienGacha(isTutorial)
            .Map(response =>
            {
                DailyResetData.SetValue(DailyCounterKey.kBuyAlienCount, response.BuyCount);
                // An ordinary draw, with 0, leaves an earlier true in place.
                HasTutorialFreeAlien |= isTutorial == 1;
                // Balances go in before the creature, so listeners to PLAYER_ALIEN_ADDED already
                // see the new ones.
                SetCurrencyBalance(response);
                return AddAlien(response.Context);
            })
            .ShowingErrors();

    public IPromise<AlienContext> ReqOpenAlienTicket(int couponTid)
    {
        Lw.Debug("ReqOpenAlienTicket, {0}", couponTid);
        var operation = LogEvent
            .ReqOpenAlienTicket(couponTid)
            .Map(response =>
            {
                Inventory.UpdateItemCount(new CountableItem(response.TicketTID, response.TicketCount));
                return AddAlien(response.Context);
            });
        // This branch only logs; the caller gets the promise returned below.
        operation.Then(() => Lw.Debug("ReqOpenAlienTicket, Succeeded."), _ => Lw.Debug("ReqOpenAlienTicket, Failed."));
        return operation.ShowingErrors();
    }

    public IPromise<AlienContext> ReqAlienFreeCombine(AlienContext a1, AlienContext a2, int keepMode) =>
        LogEvent.ReqAlienCombine(a1, a2, keepMode).Map(response => ReceiveFusion(response, a1, a2)).ShowingErrors();

    /// <summary>Rolls a fusion again for cookies, holding the busy indicator for <paramref name="sender"/> meanwhile.</summary>
    public IPromise<AlienContext> ReqAlienCashCombine(Component sender, AlienContext preCombinded, int keepMode) =>
        NetWait
            .During(sender, () => LogEvent.ReqAlienRecombine(preCombinded, keepMode))
            .Map(response => ReceiveFusion(response, preCombinded))
            .ShowingErrors();

    /// <summary>Changes the workers of several buildings at once. The caller shows a failure.</summary>
    public IPromise<BuildingContext[]> ReqAssignManagement(GSBuildingAssigns[] assignData) =>
        LogEvent
            .ReqAssignManagement(assignData)
            .Map(response =>
            {
                foreach (var alien in response.UpdatedAlienList)
                    UpdateAssignAlien(alien);
                foreach (var building in response.UpdatedBuildingList)
                    MyStar.UpdateAssignBuilding(building);
                foreach (var friend in response.UpdatedFriendAvatarList)
                    UpdateAssignAvatarInfo(friend);

                // Comes after the loops because it works from AlienMap, whose creatures
                // UpdateAssignAlien has just given their new buildings.
                MyStar.UpdateWorkerAbilities(AlienMap.Values);
                return response.UpdatedBuildingList.ToArray();
            });

    AlienContext ReceiveFusion(LogEvent.ReqAlienCombineResponse response, params AlienContext[] consumed)
    {
        AddAlien(response.Context, consumed);
        SetCurrencyBalance(response);
        return response.Context;
    }

    /// <summary>
    /// Adds the new creature before removing those it replaces, so a listener to
    /// PLAYER_ALIEN_REMOVED can already find it in AlienMap. Add throws on a UID that is already
    /// held, before anything is removed or announced.
    /// </summary>
    AlienContext AddAlien(AlienContext alien, params AlienContext[] inPlaceOf)
    {
        AlienMap.Add(alien.UID, alien);
        foreach (var consumed in inPlaceOf)
        {
            // A consumed creature that is no longer held is passed over without an event.
            if (AlienMap.Remove(consumed.UID))
                SendEvent(EventID.PLAYER_ALIEN_REMOVED, new EventArg { ["UID"] = consumed.UID });
        }

        SendEvent(EventID.PLAYER_ALIEN_ADDED, new EventArg { ["UID"] = alien.UID });
        return alien;
    }
}
