/*
 * Builds the level-up window: the picture beside three lines of change, then one well for each way
 * to level up. The normal way lists four materials, the research points owned and a price button;
 * the safe way has only its description and a price button. DlgBlackholeLevelUp fills the bound
 * labels and enables the buttons, whose clicks go through the view.
 */
namespace Velquin.Game;

/// <summary>
/// The materials are bound in the order 1 to 4. The dialog goes through them by index and adds that
/// index to BuildMaterial_1, so labels bound in another order would show the wrong stock.
/// </summary>
static class DlgBlackholeLevelUpTemplate
{
    /// <summary>
    /// Each price button fills two fields: the out argument gives the label for the cost, and Bind
    /// gives the button that the dialog enables or disables.
    /// </summary>
    [Template(nameof(DlgBlackholeLevelUp))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBlackholeLevelUp, DlgBlackholeLevelUpView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_BLACKHOLE_LEVEL_UP"),
                    dialog.Close,
                    Row(
                        Kit.Disc(Theme.Deep, 130, BlackholePicture.Build(118)),
                        Column(
                                Change("UI_BLACKHOLE_LEVEL", out view.curLevel, out view.nextLevel),
                                Change("UI_BLACKHOLE_BONUS", out view.curGoldBonus, out view.nextGoldBonus),
                                Change("UI_BLACKHOLE_COOLTIME", out view.curCooltime, out view.nextCooltime)
                            )
                            .Grow()
                    ),
                    Kit.Well(
                        Kit.Note("UI_BLACKHOLE_NORMAL_DESC"),
                        Row(
                            Material(TypeID.BuildMaterial_1, out view.ownedMat_1, out view.buildMat_1),
                            Material(TypeID.BuildMaterial_2, out view.ownedMat_2, out view.buildMat_2),
                            Material(TypeID.BuildMaterial_3, out view.ownedMat_3, out view.buildMat_3),
                            Material(TypeID.BuildMaterial_4, out view.ownedMat_4, out view.buildMat_4)
                        ),
                        Row(
                            Column(
                                    Kit.Note("UI_BLACKHOLE_OWNED"),
                                    Kit.Amount("icon_exploration").Bind(out view.ownedRP)
                                )
                                .Gap(0)
                                .Grow(),
                            Kit.PriceButton(
                                    "Normal",
                                    "UI_BLACKHOLE_NORMAL",
                                    "icon_exploration",
                                    Tone.Go,
                                    view.OnClickNormal,
                                    out view.costNormal
                                )
                                .Bind(out view.buttonNormal)
                        )
                    ),
                    Kit.Well(
                        Row(
                            Kit.Note("UI_BLACKHOLE_SAFETY_DESC").Grow(),
                            Kit.PriceButton(
                                    "Safety",
                                    "UI_BLACKHOLE_SAFETY",
                                    "icon_cookie",
                                    Tone.Premium,
                                    view.OnClickSafety,
                                    out view.costSafety
                                )
                                .Bind(out view.buttonSafety)
                        )
                    )
                )
        );

    /// <summary>
    /// Both values are 116 wide, so the arrows of the three lines stand in one column. The current
    /// value is aligned right and the next one left, which keeps both close to the arrow however
    /// short they are.
    /// </summary>
    static Piece Change(string key, out Label current, out Label next) =>
        Row(
                Kit.Small(key).Left().Tint(Theme.MutedOnLight).Grow(),
                Kit.Line().Right().Width(116).Bind(out current),
                Kit.Icon("icon_arrow_right", 28),
                Kit.Line().Left().Width(116).Tint(Theme.GoodText).Bind(out next)
            )
            .Gap(6);

    /// <summary>
    /// Reads as owned / needed: with 3 owned and 5 needed it shows 3/5, and the dialog colours the
    /// 5 as missing. The out parameters give owned first, whereas the dialog takes its pairs from
    /// Materials with needed first. All of them are labels, so the compiler does not notice a swap.
    /// </summary>
    static Piece Material(int tid, out Label owned, out Label needed) =>
        Column(
                Kit.Slot(TypeID.GetIconName(tid), 84, Theme.Cream).AlignSelf(Align.Center),
                Row(Kit.Small().Bind(out owned), Kit.Small().Literal("/"), Kit.Small().Bind(out needed)).Gap(2)
            )
            .Gap(4)
            .Width(118);
}
