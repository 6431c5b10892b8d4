/*
 * Holds the parts of a skin card and shows its state. UCSkinItem calls SetState, which switches
 * buttons, tag and colours together. The buy and equip clicks are only sent on as events for
 * UCSkinItem to answer, while the swap is done here by the animator.
 */
namespace Velquin.Game;

public sealed class UCSkinItemView : EzView
{
    public enum State
    {
        OnSale = 0,
        Owned = 1,
        Equipped = 2,
    }

    public sealed class BldgStepView
    {
        public Sprite icon = null!;
        public Label label = null!;
    }

    /// <summary>
    /// The animator's transitions in UCSkinItemTemplate use this same name.
    /// </summary>
    public const string kSwapTrigger = "SwapTrigger";

    public static readonly Colour equipColor = new(1, 0.69f, 0.16f, 1);
    public static readonly Colour unequipColor = new(0.64f, 0.42f, 0.22f, 1);

    public Label skinName = null!;
    public Label skinDesc = null!;
    public Sprite skinIcon = null!;
    public Box effectGround = null!;
    public Sprite skinEffectIcon = null!;
    public Label skinEffect = null!;
    public Sprite costIcon = null!;
    public Label costValue = null!;
    public SceneObject buttonBuy = null!;
    public SceneObject buttonEquip = null!;
    public SceneObject tagEquipped = null!;
    public BldgStepView step_1 = new();
    public BldgStepView step_2 = new();
    public BldgStepView step_3 = new();
    public Animator infoSwapAnimator = null!;
    public State state;

    /// <summary>
    /// The order gives the shape: entry 0 is shape 1. Each call makes a new array around the same
    /// three objects.
    /// </summary>
    public BldgStepView[] Steps => [step_1, step_2, step_3];

    public void SetState(State value)
    {
        // A value outside the enum, such as 3, is ignored and the former look stays.
        if (!Enum.IsDefined(value))
            return;

        state = value;
        var isWorn = state == State.Equipped;
        // One of these three is active in each state, so they can share a place.
        buttonBuy.SetActive(state == State.OnSale);
        buttonEquip.SetActive(state == State.Owned);
        tagEquipped.SetActive(isWorn);
        // The icon is painted in colours of its own, which a tint would only muddy.
        skinEffect.Colour = isWorn ? equipColor : unequipColor;
        effectGround.Colour = isWorn ? Theme.Deep : Theme.Sand;
    }

    public void UpdateState() => SetState(state);

    public void OnClickSkinBuy() => SendClick(EventID.UI_BUILDING_SKIN_BUY);

    public void OnClickSkinEquip() => SendClick(EventID.UI_BUILDING_SKIN_EQUIP);

    public void OnClickSwapInfo() => infoSwapAnimator.SetTrigger(kSwapTrigger);
}
