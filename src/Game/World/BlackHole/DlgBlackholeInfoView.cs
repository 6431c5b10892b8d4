namespace Velquin.Game;

public sealed class DlgBlackholeInfoView : EzAnimateView
{
    public Label level = null!;
    public Label bonusRate = null!;

    /// <summary>The level's cool time, which every sale starts.</summary>
    public Label fixedCooltime = null!;

    /// <summary>The time left while it recharges, shown only then: <see cref="timeToggle"/> is on.</summary>
    public Label cooltime = null!;
    public UITimeTracker cooltimeTracker = null!;
    public ToggleSelector timeToggle = null!;
    public Label spotCount = null!;
    public Label sellGold = null!;
    public Label bonusGold = null!;
    public Label totalGold = null!;
    public Button sellButton = null!;
    public Button levelUpButton = null!;
    public SceneObject blackholePos = null!;

    /// <summary>What the black hole does, or why it cannot now.</summary>
    public Label status = null!;

    public void OnClickBatchSell() => SendEvent(EventID.UI_BLACKHOLE_BATCH_SELL);

    public void OnClickLevelUp() => SendEvent(EventID.UI_BLACKHOLE_LV_UP);
}
