/*
 * Builds the fusion window: both parents, their abilities side by side, the choice of looks, and
 * the price with the start button. The pieces store their labels and toggles in the view through
 * out parameters, with one CreatureInfoView for each parent. Build lays out the five fixed
 * abilities before any parent is known; the dialog calls the public Compared later for the others
 * and gets rows that are already filled.
 */
using static Velquin.Game.CreaturePieces;
using Parent = Velquin.Game.DlgCreatureFusionView.CreatureInfoView;

namespace Velquin.Game;

static class DlgCreatureFusionTemplate
{
    /// <summary>
    /// Shared by both portraits and the empty plate, so that the place keeps its size when a
    /// partner is chosen.
    /// </summary>
    const float kPortraitSize = 170;

    [Template(nameof(DlgCreatureFusion))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgCreatureFusion, DlgCreatureFusionView>(
            (dialog, view) =>
                Kit.Window(
                        Kit.Ribbon("UI_FUSION_TITLE"),
                        dialog.Close,
                        Kit.Note("UI_FUSION_NOTE"),
                        Parents(view),
                        Abilities(view),
                        Looks(view),
                        Row(
                            Column(
                                    Kit.Note("UI_FUSION_OWNED").Left(),
                                    Kit.Amount("icon_exploration").Justify(Align.Start).Bind(out view.ownedRP)
                                )
                                .Gap(0)
                                .Grow(),
                            Kit.PriceButton(
                                    "StartFusion",
                                    "UI_CREATURE_FUSE",
                                    "icon_exploration",
                                    Tone.Go,
                                    view.OnClickFusionStart,
                                    out view.fusionCost
                                )
                                .Width(260)
                                .Set(_ =>
                                    view.fusionCost.Owner.AddComponent(new UIDisableColor { disableColor = Theme.Pink })
                                )
                                .Bind(out view.buttonFusion)
                        )
                    )
                    .Gap(14)
        );

    static Piece Parents(DlgCreatureFusionView view)
    {
        // The dialog compares the name in the information event with kSourceName to tell the
        // parents apart, so the source's face must carry this one.
        var source = Face(view, view.creature_1, DlgCreatureFusionView.kSourceName, Theme.PaleCyan);
        // The button sits on the partner's face and so comes and goes with it. It raises the same
        // choice as the plus on the empty plate.
        var partner = Face(view, view.creature_2, DlgCreatureFusionView.kPartnerName, Theme.PalePink)
            .Add(
                Kit.IconButton("ChangePartner", "icon_refresh", Tone.Info, view.OnClickFusionSelect, 56)
                    .Pin(Anchor.TopRight, -8, -14)
            );
        // The plate's second measure grows with the portrait: 170 * 0.18 = 30.6.
        var empty = Kit.Plate(Theme.PalePink, kPortraitSize * 0.18f)
            .Size(kPortraitSize, kPortraitSize)
            .Add(
                Kit.IconButton(
                        "ChoosePartner",
                        "icon_plus",
                        Tone.Info,
                        view.OnClickFusionSelect,
                        120,
                        "UI_FUSION_CHOOSE"
                    )
                    .Pulsing(0.04f)
            );
        // Both layers take the same place. SetPartner switches the toggle on for null, which shows
        // the empty plate, and off for a partner, which shows the face.
        var place = Layers(empty, partner)
            .With(new ToggleSelector { actives = [empty], inactives = [partner] }, out view.selectToggle);
        // The name goes under the whole place and not under the partner's face, so its label keeps
        // its room while no partner is chosen.
        return Row(Named(source, view.creature_1), Kit.Icon("icon_fuse", 72), Named(place, view.creature_2));
    }

    static Piece Face(DlgCreatureFusionView view, Parent parent, string name, Colour ground)
    {
        // Kept in a local because the tap handler hands this very piece to the view.
        var portrait = Portrait(out parent.creatureThumb, kPortraitSize, ground);
        return portrait
            .Add(Kit.Icon("icon_info", 36).Dock(Anchor.BottomLeft, 6, 6))
            .Tappable(name, () => view.OnClickCreatureInfo(portrait));
    }

    /// <summary>
    /// One line and a fixed width keep a long name from pushing the two parents apart.
    /// </summary>
    static Piece Named(Piece face, Parent parent) =>
        Column(face, Kit.Line().Lines(1).PlayerText().Bind(out parent.creatureName)).Gap(4).Width(220);

    static Piece Abilities(DlgCreatureFusionView view)
    {
        var (left, right) = (view.creature_1, view.creature_2);
        // The left label of each row belongs to the source and the right one to the partner.
        // Swapping the two would show the abilities under the wrong parent without any error.
        return Kit.Well(
                Compared<AbilityKindAddLevelPower>(out left.abilLevelDps, out right.abilLevelDps),
                Compared<AbilityKindAddOreRate>(out left.abilAddOre, out right.abilAddOre),
                Compared<AbilityKindAddSellPrice>(out left.abilAddOrePrice, out right.abilAddOrePrice),
                Compared<AbilityKindAddExplorationBonusRate>(out left.abilBonusRp, out right.abilBonusRp),
                Compared<AbilityKindAddStartLevel>(out left.abilBonusOffline, out right.abilBonusOffline),
                OtherAbilities(out view.otherAbilities)
            )
            .Gap(4)
            .Pad(40, 12);
    }

    /// <summary>A row for an ability beyond the five, made when the parents are known.</summary>
    public static Piece Compared(AbilityKind kind, int? left, int? right)
    {
        // The labels stay local to this call, so the row cannot be updated later; SetPartner makes
        // new rows for each change of partner.
        var row = Compared(AbilityName(kind), out var leftValue, out var rightValue).OnLight();
        CreatureAbilities.Write(left, leftValue);
        CreatureAbilities.Write(right, rightValue);
        return row;
    }

    /// <summary>
    /// Takes the kind as a type, for the rows laid out before there is a creature to take an
    /// ability from.
    /// </summary>
    static Piece Compared<TKind>(out Label left, out Label right)
        where TKind : AbilityKind, new() => Compared(AbilityName<TKind>(), out left, out right);

    /// <summary>
    /// The other two forms end here, so fixed and added rows share the same widths and their
    /// columns line up.
    /// </summary>
    static Piece Compared(Piece name, out Label left, out Label right) =>
        Row(AbilityValue(out left), name.Justify(Align.Start).Width(260), AbilityValue(out right))
            .Justify(Align.Stretch);

    static Piece Looks(DlgCreatureFusionView view)
    {
        // The handler drops the toggle's new value, since Fuse reads the toggles itself when the
        // player starts.
        Piece<Toggle> Choice(string name, string key) => Kit.Tab(name, key, _ => view.OnToggleFusion());
        // The middle choice starts switched on. Fuse tests just the left and right ones, so the
        // middle one stands for mode 0 by neither of them being on.
        return Column(
                Kit.Small("UI_FUSION_LOOK"),
                Kit.Tabs(
                        Choice("LookLeft", "UI_FUSION_LOOK_LEFT").Bind(out view.toggleAppearLeft),
                        Choice("LookNew", "UI_FUSION_LOOK_NEW").On().Bind(out view.toggleAppearCenter),
                        Choice("LookRight", "UI_FUSION_LOOK_RIGHT").Bind(out view.toggleAppearRight)
                    )
                    .Height(72)
            )
            .Gap(4);
    }
}
