/*
 * Builds the window of the ability dialog and the rows of its list. Build binds the list to the
 * view and stores AbilityRow as the row template, from which DlgAbilityInfo adds one row for each
 * perk. The rows start without values; UCAbilityItem writes them when a row receives its data
 * source.
 */
namespace Velquin.Game;

static class DlgAbilityInfoTemplate
{
    /// <summary>
    /// An empty spacer of this height goes into the list, to hold it open when there are few rows
    /// or none. MaxLength sets the other end, so the list stays between 160 and 740.
    /// </summary>
    const float kLeastListHeight = 160;

    [Template(nameof(DlgAbilityInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgAbilityInfo, DlgAbilityInfoView>(
            (dialog, view) =>
            {
                view.gridItem = new Template(nameof(UCAbilityItem), AbilityRow);
                return Kit.Window(
                    Kit.Ribbon("ABILITY_INFO_TITLE"),
                    dialog.Close,
                    Kit.List(out view.grid, "ABILITY_INFO_EMPTY")
                        .Set(list => list.MaxLength = 740)
                        .Add(Space(0).Height(kLeastListHeight))
                );
            }
        );

    /// <summary>
    /// The six shares are laid out in threes. Their order here is only a matter of looks, as
    /// UCAbilityItem fills each label by its field and not by its position.
    /// </summary>
    static SceneObject AbilityRow() =>
        Kit.Item<UCAbilityItem, UCAbilityItemView>(
            (_, view) =>
                Kit.Card(
                        Row(
                            Kit.Slot(null, 64).Bind(out view.abilityIcon),
                            Kit.Line().Left().Grow().Bind(out view.abilityName),
                            Kit.Heading().Tint(Theme.GoodText).Bind(out view.abilityValue)
                        ),
                        Cells(
                                3,
                                Share("icon_miner", "ABILITY_FROM_MINER", out view.minerValue),
                                Share("icon_building", "ABILITY_FROM_BUILDING", out view.buildingValue),
                                Share("icon_creature", "ABILITY_FROM_CREATURE", out view.creatureValue),
                                Share("icon_shirt", "ABILITY_FROM_AVATAR", out view.avatarValue),
                                Share("icon_rocket", "ABILITY_FROM_SHIP", out view.shipValue),
                                Share("icon_star", "ABILITY_FROM_SHIP_SET", out view.shipSetValue)
                            )
                            .Gap(6)
                    )
                    .Tint(Colour.White)
        );

    /// <summary>
    /// The UIDisableColor must sit on the value label itself: UCAbilityItem fetches it from that
    /// label without a null check when a share is zero.
    /// </summary>
    static Piece Share(string icon, string key, out Label value) =>
        Kit.Plate(Theme.Cream, 14)
            .Add(
                Row(
                        Kit.Icon(icon, 38),
                        Column(
                                Kit.Note(key).FontSize(Theme.kTinySize).Lines(1).Left(),
                                Kit.Small()
                                    .Left()
                                    .With(new UIDisableColor { disableColor = Theme.Grey })
                                    .Bind(out value)
                            )
                            .Gap(0)
                            .Grow()
                    )
                    .Gap(8)
                    .Pad(10, 5, 6, 5)
            );
}
