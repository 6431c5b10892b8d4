/*
 * Holds the parts of the building info dialog that DlgBuildingInfoTemplate binds and
 * DlgBuildingInfo fills.
 */
namespace Velquin.Game;

public sealed class DlgBuildingInfoView : EzAnimateView
{
    public sealed class BldgCostView
    {
        public SceneObject obj = null!;
        public Sprite icon = null!;
        public Label cost = null!;
        public Label held = null!;
    }

    public Sprite bldgIcon = null!;
    public Label bldgName = null!;
    public Label bldgLevel = null!;
    public Label bldgMaxLevel = null!;
    public Sprite bldgEffectIcon = null!;
    public Label bldgEffect = null!;
    public Label bldgNextLevel = null!;
    public Label bldgNextEffect = null!;

    /// <summary>On while the worn skin gives nothing.</summary>
    public ToggleSelector skinToggle = null!;
    public Sprite skinEffectIcon = null!;
    public Label skinEffect = null!;
    public Label bldgDesc = null!;
    public Label bldgReqired_1 = null!;
    public Label bldgReqired_2 = null!;
    /// <summary>
    /// The three cost views are created here, unlike the other fields, because the template binds
    /// into their members and needs the objects beforehand.
    /// </summary>
    public BldgCostView cost_1 = new();
    public BldgCostView cost_2 = new();
    public BldgCostView cost_3 = new();
    public Label cost_Rp = null!;
    public Button buttonUpgrade = null!;
    public SceneObject nextLevelRow = null!;
    public SceneObject requirementGroup = null!;
    public SceneObject costGroup = null!;

    /// <summary>
    /// The order decides which requirement lands in which row, and the length is the number of rows
    /// the dialog can show.
    /// </summary>
    public Label[] Requirements => [bldgReqired_1, bldgReqired_2];
    public BldgCostView[] Costs => [cost_1, cost_2, cost_3];

    /// <summary>
    /// A label without a UIDisableColor is left unchanged.
    /// </summary>
    public static void MarkLacking(Label need) => need.GetComponent<UIDisableColor>()?.ApplyDisableColor();
}
