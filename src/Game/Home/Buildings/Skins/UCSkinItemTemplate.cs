/*
 * Lays out the card of one skin: name and swap button on top, a picture area with two faces in the
 * middle, and the bonus beside the buttons below. The swap button fires kSwapTrigger through the
 * view, and the animator made in Faces turns between front and back. Texts, icons and the choice
 * of button come later from UCSkinItem and UCSkinItemView.SetState.
 */
namespace Velquin.Game;

static class UCSkinItemTemplate
{
    /// <summary>
    /// Sets both the picture's size and the height of the whole area, so the card keeps its height
    /// when the faces swap.
    /// </summary>
    const float kFaceHeight = 160;

    [Template(nameof(UCSkinItem))]
    public static SceneObject Build() =>
        Kit.Item<UCSkinItem, UCSkinItemView>(
            (_, view) =>
                Kit.Card(
                    Row(
                        Kit.Heading().Left().Grow().Bind(out view.skinName),
                        Kit.IconButton("Shapes", "icon_search", Tone.Info, view.OnClickSwapInfo, Theme.kTapTarget)
                    ),
                    Faces(view),
                    Row(Bonus(view).Grow(), Actions(view)).Height(Theme.kButtonHeight + 12)
                )
        );

    /// <summary>The skin's picture and story on the front, and its three shapes on the back.</summary>
    static Piece Faces(UCSkinItemView view)
    {
        var front = Row(
                Kit.Slot(size: kFaceHeight, ground: Theme.PaleGreen).Bind(out view.skinIcon),
                Kit.Note().Left().Grow().Bind(out view.skinDesc)
            )
            .Gap(20);
        // Steps makes a new array on each call but holds the view's own step objects, so binding
        // into them fills step_1 to step_3.
        var back = Row(view.Steps.Select(Step)).Justify(Align.Center).Gap(24).Hidden();
        // From Back the trigger leads to Front, otherwise to Back.
        var animator = new Animator(Turn("Front", back, front), Turn("Back", front, back))
            .OnTrigger(UCSkinItemView.kSwapTrigger, "Front", from: "Back")
            .OnTrigger(UCSkinItemView.kSwapTrigger, "Back");
        return Column(front, back).Height(kFaceHeight).With(animator, out view.infoSwapAnimator);
    }

    /// <summary>
    /// Swaps which face is active, then stretches the new one from height 0 to 1 with a slight
    /// overshoot. The width stays 1, so the card seems to flip.
    /// </summary>
    static AnimatorState Turn(string name, SceneObject from, SceneObject to) => new(name, Theme.kEnterSeconds, t =>
        {
            from.SetActive(false);
            to.SetActive(true);
            to.Scale = new Vector2(1, Ease.OutBack.At(t));
        });

    static Piece Step(UCSkinItemView.BldgStepView step) =>
        Column(Kit.Icon(null, 132).Bind(out step.icon), Kit.Small().Bind(out step.label)).Gap(0);

    static Piece Bonus(UCSkinItemView view) =>
        Kit.Well(
                Row(
                        Kit.Icon(null, 40).Bind(out view.skinEffectIcon),
                        Kit.Note().Left().Grow().Bind(out view.skinEffect)
                    )
                    .Gap(8)
            )
            .Pad(12, 12)
            .Bind(out view.effectGround);

    /// <summary>
    /// The three parts share one column, and SetState leaves one of them active. The price button's
    /// tone is a starting value: ShowPrice picks Premium or Go by the price type.
    /// </summary>
    static Piece Actions(UCSkinItemView view) =>
        Column(
                Kit.PriceButton(
                        "Buy",
                        "UI_BUILDING_SKIN_PURCHASE",
                        "icon_cookie",
                        Tone.Premium,
                        view.OnClickSkinBuy,
                        out view.costValue
                    )
                    .Width(170)
                    .BindPart(out view.costIcon)
                    .Bind(out view.buttonBuy),
                Kit.Button("Wear", "UI_BUILDING_SKIN_WEAR", Tone.Go, view.OnClickSkinEquip)
                    .Width(170)
                    .Bind(out view.buttonEquip),
                Row(Kit.Icon("icon_check", 40), Kit.Line("UI_BUILDING_SKIN_WORN").Tint(Theme.GoodText))
                    .Justify(Align.Center)
                    .Bind(out view.tagEquipped)
            )
            .Width(170);
}
