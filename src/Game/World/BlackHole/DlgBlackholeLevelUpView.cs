/*
 * Holds the labels and buttons of the black hole upgrade dialog and turns its two clicks into
 * events. It neither fills the labels nor decides on an upgrade.
 */
namespace Velquin.Game;

public sealed class DlgBlackholeLevelUpView : EzAnimateView
{
    public Label curLevel = null!;
    public Label nextLevel = null!;
    public Label curGoldBonus = null!;
    public Label nextGoldBonus = null!;
    public Label curCooltime = null!;
    public Label nextCooltime = null!;
    public Label costNormal = null!;
    public Label costSafety = null!;
    public Label buildMat_1 = null!;
    public Label buildMat_2 = null!;
    public Label buildMat_3 = null!;
    public Label buildMat_4 = null!;
    public Label ownedMat_1 = null!;
    public Label ownedMat_2 = null!;
    public Label ownedMat_3 = null!;
    public Label ownedMat_4 = null!;
    public Label ownedRP = null!;
    public Button buttonNormal = null!;
    public Button buttonSafety = null!;

    /// <summary>
    /// Pairs the labels by slot, so one loop can fill both sides of a material. Each read builds a
    /// new array around the same labels.
    /// </summary>
    public (Label Needed, Label Owned)[] Materials =>
        [(buildMat_1, ownedMat_1), (buildMat_2, ownedMat_2), (buildMat_3, ownedMat_3), (buildMat_4, ownedMat_4)];

    public void OnClickNormal() => SendEvent(EventID.UI_BLACKHOLE_ENHANCE_NORMAL);

    public void OnClickSafety() => SendEvent(EventID.UI_BLACKHOLE_ENHANCE_SAFETY);
}
