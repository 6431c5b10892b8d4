/*
 * Holds the widgets of one building in a list, from its icon and texts to its costs and steps. The
 * widget fields must be bound before use, while the cost and step holders exist from construction.
 * A click on the item leaves as an event, and only the swap of the info panel is carried out here.
 */
namespace Velquin.Game;

public sealed class UCBuildingItemView : EzView
{
    public sealed class BldgCostView
    {
        public SceneObject obj = null!;
        public Sprite icon = null!;
        public Label cost = null!;
    }

    public sealed class BldgStepView
    {
        public SceneObject obj = null!;
        public Sprite icon = null!;
        public Label label = null!;
    }

    public Sprite bldgIcon = null!;
    public Label bldgName = null!;
    public Sprite bldgEffectIcon = null!;
    public Label bldgEffect = null!;
    public Label bldgDesc = null!;
    public Label bldgTime = null!;
    public Label bldgReqired = null!;
    public readonly BldgCostView cost_1 = new();
    public readonly BldgCostView cost_2 = new();
    public readonly BldgCostView cost_3 = new();
    public Label cost_Rp = null!;
    public readonly BldgStepView step_1 = new();
    public readonly BldgStepView step_2 = new();
    public readonly BldgStepView step_3 = new();
    public Animator infoSwapAnimator = null!;
    public Button buttonSelect = null!;

    /// <summary>
    /// Each read makes a new array around the same three holders, so writing to an element's fields
    /// changes the view, while replacing an element does not.
    /// </summary>
    public BldgCostView[] Costs => [cost_1, cost_2, cost_3];
    public BldgStepView[] Steps => [step_1, step_2, step_3];

    public void OnClickBuildingList() => SendClick(EventID.UI_SELECT_BUILDING_ITEM);

    public void OnClickSwapInfo() => infoSwapAnimator.SetTrigger("SwapTrigger");
}
