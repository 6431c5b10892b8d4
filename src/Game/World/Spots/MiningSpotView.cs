/*
 * Holds the pieces of a mining spot that other code writes to, and turns its taps into events. The
 * handlers change nothing on screen: they only pass an EventID to SendClick.
 */
namespace Velquin.Game;

public sealed class MiningSpotView : EzAnimateView
{
    // The animator's parameters.
    public const string kContracted = "isContracted";
    public const string kAffordable = "isUnlockResourceReady";
    public const string kWorkStatus = "MinerWorkingStatus";
    public const int kWorking = 3;
    public const int kBonusWaiting = 4;

    public Label spotNumber = null!;
    public Label unlockGold = null!;
    public ProgressBar miningProgress = null!;
    public UITimeTracker miningRemainTime = null!;
    public Sprite tresureIcon = null!;
    public Toggle spotToggle = null!;
    public OreLook ore = null!;

    /// <summary>Whether a new player should be pointed to this spot.</summary>
    public bool IsSuggested { get; set; }

    /// <summary>
    /// Sends two events in a fixed order: the locked click, then the info toggle with false. Hiring
    /// does the same with true.
    /// </summary>
    public void OnClickSpotLocked()
    {
        SendClick(EventID.UI_SPOT_LOCKED_CLICK);
        OnValueChangeSpotInfo(false);
    }

    public void OnClickSpotUnlock()
    {
        SendClick(EventID.UI_SPOT_UNLOCK);
        OnValueChangeSpotInfo(true);
    }

    /// <summary>
    /// Also called by the ring's toggle, with the value it has after the tap.
    /// </summary>
    public void OnValueChangeSpotInfo(bool toggleState) =>
        SendClick(EventID.UI_SPOT_INFO_TOGGLE, new EventArg { ["ToggleState"] = toggleState });

    public void OnClickMiningCompleteOre() => SendClick(EventID.UI_SPOT_TRESURE_CLICK);
}
