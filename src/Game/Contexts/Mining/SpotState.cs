/*
 * Names a spot's hiring and mining states, as chosen by SpotContext.GetSpotState.
 */
namespace Velquin.Game;

public enum SpotState
{
    Undefined,
    NotEnoughResourceForOpen,
    EnableContract,
    MinerWorking,
    InventoryFull,
}
