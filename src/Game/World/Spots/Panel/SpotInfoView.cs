/*
 * Holds the panel's pieces and the names its animator and controller share. SpotInfoTemplate fills
 * the fields while building, SpotInfoController writes to them, and the click methods only send
 * events.
 */
namespace Velquin.Game;

public sealed class SpotInfoView : EzAnimateView
{
    // The animator's triggers. The second is also the clip event at the moment when a switch has hidden the panel.
    public const string kOpen = "SpotInfoOpen";
    public const string kUpdate = "SpotInfoUpdate";
    public const string kClose = "SpotInfoClose";
    /// <summary>
    /// A state name, not a trigger: the controller compares it when a state reports its end.
    /// </summary>
    public const string kExitState = "SpotInfoExit";

    public sealed class OreCountView
    {
        public SceneObject cell = null!;
        public Sprite oreIcon = null!;
        public Label oreCount = null!;
    }

    public Label spotNum = null!;
    public Label minerLevel = null!;
    public Label minerName = null!;
    public Label dps = null!;
    public Label ability = null!;
    public Label levelUpCostLabel = null!;
    public Label levelUpTextLabel = null!;
    public Label maxCapacity = null!;
    public Label curCapacity = null!;
    public Label sellValue = null!;
    public SpineRuntimeLoader SpineRuntime = null!;
    public Button buttonLevelUp = null!;
    public Button buttonSell = null!;
    public ProgressBar capacitySlider = null!;
    /// <summary>
    /// Created here because the template passes the three cells on before anything is bound into
    /// them.
    /// </summary>
    public readonly OreCountView oreCount_1 = new();
    public readonly OreCountView oreCount_2 = new();
    public readonly OreCountView oreCount_3 = new();

    public void OnClickMinerLevelUp() => SendEvent(EventID.UI_SPOT_MINER_LEVEL_UP);

    public void OnClickSpotOreSell() => SendEvent(EventID.UI_SPOT_ORE_SELL);

    /// <summary>
    /// SpotInfoController does not subscribe to this event, so the click does not call its Exit
    /// directly.
    /// </summary>
    public void OnClickClose() => SendEvent(EventID.ALL_OFF_MINER_TOGGLE);
}
