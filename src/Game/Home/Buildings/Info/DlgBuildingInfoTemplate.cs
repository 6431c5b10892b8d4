/*
 * Lays out the building info dialog and binds its parts to DlgBuildingInfoView, which
 * DlgBuildingInfo later fills. Build stacks the portrait, effects, requirements, cost row and
 * upgrade button in one window. Groups that may be empty are bound as a whole so that the dialog
 * can hide them. Labels that may be marked as lacking carry a UIDisableColor, which the view's
 * MarkLacking looks up.
 */
namespace Velquin.Game;

static class DlgBuildingInfoTemplate
{
    [Template(nameof(DlgBuildingInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBuildingInfo, DlgBuildingInfoView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon().Bind(out view.bldgName),
                    dialog.Close,
                    Portrait(view),
                    Effects(view),
                    Requirements(view),
                    Row(view.Costs.Select(Material)).Justify(Align.Center).Bind(out view.costGroup),
                    UpgradeButton(dialog, view)
                )
        );

    static Piece Portrait(DlgBuildingInfoView view) =>
        Row(
                Kit.Slot(size: 190, ground: Theme.PaleGreen).Bind(out view.bldgIcon),
                Column(
                        Row(
                            Kit.Heading().FontSize(Theme.kTitleSize).Bind(out view.bldgLevel),
                            Spacer(),
                            Kit.Small().Bind(out view.bldgMaxLevel)
                        ),
                        Kit.Note().Left().Bind(out view.bldgDesc)
                    )
                    .Grow()
            )
            .Gap(20);

    static Piece Effects(DlgBuildingInfoView view)
    {
        // Kept in a variable because it is used twice: as a row of the well and as the piece the
        // selector shows while its toggle is off.
        var skin = Row(
            Kit.Icon(null).Bind(out view.skinEffectIcon),
            Kit.Body().Left().Grow().Bind(out view.skinEffect),
            Kit.Pill("UI_BUILDING_INFO_SKIN", Tone.Collect)
        );
        return Kit.Well(
                Row(Kit.Icon(null).Bind(out view.bldgEffectIcon), Kit.Body().Left().Grow().Bind(out view.bldgEffect)),
                Row(
                        Kit.Icon("icon_arrow_up"),
                        Kit.Body().Left().Tint(Theme.GoodText).Grow().Bind(out view.bldgNextEffect),
                        Kit.Pill(null, Tone.Go).Bind(out view.bldgNextLevel)
                    )
                    .Bind(out view.nextLevelRow),
                skin
            )
            .With(new ToggleSelector { inactives = [skin] }, out view.skinToggle);
    }

    /// <summary>
    /// The two lines match the two entries of the view's Requirements. Another line needs a field
    /// and an entry there as well, or the dialog will neither fill nor hide it.
    /// </summary>
    static Piece Requirements(DlgBuildingInfoView view) =>
        Kit.Well(
                Row(
                    Kit.Icon("icon_building"),
                    Kit.Small("UI_BUILDING_INFO_REQUIRES"),
                    Column(
                            Need(Kit.Line().Right()).Bind(out view.bldgReqired_1),
                            Need(Kit.Line().Right()).Bind(out view.bldgReqired_2)
                        )
                        .Gap(2)
                        .Grow()
                )
            )
            .Bind(out view.requirementGroup);

    /// <summary>
    /// Runs once for each entry of view.Costs and writes into that entry's fields, so the entry
    /// must already exist. The whole well is bound as obj, so hiding obj removes icon, price and
    /// held count together.
    /// </summary>
    static Piece Material(DlgBuildingInfoView.BldgCostView row) =>
        Kit.Well(
                Row(Kit.Icon(null, 60).Bind(out row.icon), Need(Kit.Heading()).Bind(out row.cost))
                    .Gap(6)
                    .Justify(Align.Center),
                Kit.Small().Bind(out row.held)
            )
            .Gap(0)
            .Pad(8, 10)
            .Width(172)
            .Bind(out row.obj);

    static Piece UpgradeButton(DlgBuildingInfo dialog, DlgBuildingInfoView view)
    {
        // This call assigns view.cost_Rp, so it must come before the line that adds the colour
        // component to that label's owner.
        var button = Kit.PriceButton(
            "Upgrade",
            "UI_BUILDING_INFO_UPGRADE",
            "icon_exploration",
            Tone.Go,
            dialog.TryUpgrade,
            out view.cost_Rp
        );
        // The price label is made by the button and does not pass through Need, so it gets its
        // component here, with a pink of its own in place of the BadText colour.
        view.cost_Rp.Owner.AddComponent(new UIDisableColor { disableColor = Theme.Pink });
        return button.Bind(out view.buttonUpgrade);
    }

    /// <summary>
    /// Without this component MarkLacking has no effect on the label. The out value is dropped
    /// because MarkLacking finds the component through the label itself.
    /// </summary>
    static Piece<Label> Need(Piece<Label> text) =>
        text.With(new UIDisableColor { disableColor = Theme.BadText }, out UIDisableColor _);
}
