namespace Velquin.Game;

// The server operations on a lab slot. None shows an error box: the lab's row decides what to show.
public sealed partial class SpaceLabContext
{
    public IPromise<SpaceLabContext> ReqStartResearch()
    {
        if (Index == kNoIndex)
            return Refuse("Index is not set.");
        if (State != SpaceLabState.NotWorking)
            return Refuse($"Not in the NotWorking state, {State}");

        return LogEvent
            .ReqStartResearch(Index)
            .Map(response =>
            {
                CopyResearch(response.Context);
                App.Player.Inventory.UpdateItemsCount(response.ConsumeItems);
                return this;
            });
    }

    public IPromise<SpaceLabContext> ReqBuyResearchTime(int cashPrice) =>
        LogEvent
            .ReqBuyResearchTime(Index, cashPrice)
            .Map(response =>
            {
                ResearchCompleteDate = response.CompleteTime;
                App.Player.SetCurrencyBalance(response);
                return this;
            });

    /// <summary>
    /// Frees the slot and registers the ships' abilities as they are with the researched ship included.
    /// The caller adds that ship, or its experience, and any new slot to the player.
    /// </summary>
    public IPromise<LogEvent.ReqResearchCompleteResponse> ReqResearchComplete() =>
        LogEvent
            .ReqResearchComplete(Index)
            .Map(response =>
            {
                CopyResearch(new SpaceLabContext());
                PerkManager.ClearBy(PerkOwnerType.Spaceship);
                PerkManager.ClearBy(PerkOwnerType.SpaceshipSet);
                PerkManager.AddAbilities(PerkOwnerType.Spaceship, response.SpaceshipAbilities);
                PerkManager.AddAbilities(PerkOwnerType.SpaceshipSet, response.SpaceshipSetAbilities);
                return response;
            });

    static IPromise<SpaceLabContext> Refuse(string reason) =>
        Promise<SpaceLabContext>.Rejected(new InvalidOperationException(reason));

    void CopyResearch(SpaceLabContext from)
    {
        ResearchStartDate = from.ResearchStartDate;
        ResearchCompleteDate = from.ResearchCompleteDate;
        ResearchSpaceshipTID = from.ResearchSpaceshipTID;
    }
}
