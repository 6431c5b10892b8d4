/*
 * Builds the menu row as a card: icon, name and a swappable face above, needs and the select
 * button below, and an info button in the corner. The helpers each make one piece and bind its
 * widgets to the view fields that UCBuildingItem fills later. The description and the shapes share
 * one place, and an animator swaps them. Labels that can show a lack go through Need, which gives
 * them the component that UCBuildingItem colours them with.
 */
namespace Velquin.Game;

static class UCBuildingItemTemplate
{
    /// <summary>
    /// Fixed for both faces, so that a swap does not change the height of the card.
    /// </summary>
    const float kFaceHeight = 108;

    [Template(nameof(UCBuildingItem))]
    public static SceneObject Build() =>
        Kit.Item<UCBuildingItem, UCBuildingItemView>(
            (_, view) =>
                Kit.Card(
                        Row(
                            Kit.Slot(null, 148, Theme.PaleGreen).Bind(out view.bldgIcon),
                            Column(Kit.Heading().Left().Bind(out view.bldgName), Faces(view)).Gap(4).Grow()
                        ),
                        Row(
                            Needs(view).Grow(),
                            Kit.Button("Select", "UI_AREA_BUILD", Tone.Go, view.OnClickBuildingList)
                                .Width(140)
                                .Bind(out view.buttonSelect)
                        ),
                        Kit.IconButton("Swap", "icon_info", Tone.Quiet, view.OnClickSwapInfo, 46)
                            .Dock(Anchor.TopRight, -10, -10)
                    )
                    .Gap(8)
                    .Pad(14)
                    .Tint(Colour.White)
        );

    /// <summary>What the building does, or else the shapes that it grows into.</summary>
    static Piece Faces(UCBuildingItemView view)
    {
        var words = Column(
                Row(
                        Kit.Icon(null, 32).Bind(out view.bldgEffectIcon),
                        Kit.Small().Left().Tint(Theme.GoodText).Grow().Bind(out view.bldgEffect)
                    )
                    .Gap(6),
                Kit.Note().FontSize(Theme.kTinySize).Left().Lines(3).Bind(out view.bldgDesc)
            )
            .Gap(2);
        // Starts hidden to agree with the animator's default state, Words.
        var shapes = Row(view.Steps.Select(Step)).Justify(Align.Start).Gap(24).Hidden();
        // Makes both states from one recipe, with the two pieces in exchanged roles. The old face
        // is hidden outright while t drives the alpha of the new one, so the two do not show
        // through each other.
        AnimatorState Show(string name, SceneObject shown, SceneObject hidden) => new(name, Theme.kExitSeconds, t =>
            {
                hidden.SetActive(false);
                shown.SetActive(true);
                shown.Alpha = t;
            });

        var animator = new Animator(Show("Words", words, shapes), Show("Shapes", shapes, words))
        {
            DefaultState = "Words",
        };
        // One trigger serves both directions, because each transition names the state it leaves.
        animator.OnTrigger("SwapTrigger", "Shapes", from: "Words").OnTrigger("SwapTrigger", "Words", from: "Shapes");
        return Layers(words, shapes).Height(kFaceHeight).With(animator, out view.infoSwapAnimator);
    }

    /// <summary>
    /// Binds the whole column as obj, so that ShowShapes can hide the icon and its level label
    /// together.
    /// </summary>
    static Piece Step(UCBuildingItemView.BldgStepView step) =>
        Column(Kit.Icon(null, 82).Bind(out step.icon), Kit.Small().Bind(out step.label)).Gap(0).Bind(out step.obj);

    /// <summary>
    /// The research cost comes first, then a piece for each cost cell. All the cells are made here,
    /// since UpdateCostUI only fills, shows and hides them.
    /// </summary>
    static Piece Needs(UCBuildingItemView view) =>
        Kit.Well(
                Row(Need(Kit.Amount("icon_exploration", Theme.kSmallSize)).Bind(out view.cost_Rp))
                    .Add(view.Costs.Select(Cost))
                    .Justify(Align.Start),
                Row(
                        Kit.Amount("icon_clock", Theme.kTinySize).Bind(out view.bldgTime),
                        Need(Kit.Small().FontSize(Theme.kTinySize).Left().Grow()).Bind(out view.bldgReqired)
                    )
                    .Justify(Align.Start)
            )
            .Gap(4)
            .Pad(12, 8);

    /// <summary>
    /// Binds one amount three ways: its label as cost, its inner part as icon and the whole as obj,
    /// which UpdateCostUI switches on and off.
    /// </summary>
    static Piece Cost(UCBuildingItemView.BldgCostView cell) =>
        Need(Kit.Amount(null, Theme.kSmallSize)).Bind(out cell.cost).BindPart(out cell.icon).Bind(out cell.obj);

    /// <summary>It turns red when the player lacks it.</summary>
    static Piece<Label> Need(Piece<Label> text) => text.With(new UIDisableColor { disableColor = Theme.BadText });
}
