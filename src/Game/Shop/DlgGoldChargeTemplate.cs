/*
 * Lays out the dialog for a player short of gold: three tips on where gold comes from, and a
 * button that leads to the shop and closes the dialog. The view's click handlers go straight into
 * the buttons, and its fields are filled by Bind while the tree is being built.
 */
namespace Velquin.Game;

static class DlgGoldChargeTemplate
{
    [Template(nameof(DlgGoldCharge))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgGoldCharge, DlgGoldChargeView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("GOLD_CHARGE_TITLE"),
                    dialog.Close,
                    Kit.Spotlight(Kit.Icon("pile_gold", 170)),
                    Column(
                            Tip("icon_pickaxe", "GOLD_TIP_SELL"),
                            Tip("icon_miner", "GOLD_TIP_MINERS"),
                            Tip("icon_spot_candy", "GOLD_TIP_FEVER")
                        )
                        .Gap(8),
                    FreeGold(view).Hidden(),
                    Row(
                        Kit.Button("GoToShop", "GOLD_GO_TO_SHOP", Tone.Info, view.OnClickMoveShop)
                            .Set(button => button.Clicked += dialog.Close)
                            .Width(300)
                    )
                )
        );

    static Piece Tip(string icon, string key) => Kit.Well(Row(Kit.Icon(icon, 56), Kit.Body(key).Left().Grow()).Gap(16));

    /// <summary>
    /// Built even though Build hides it, because building it is what fills the view's three fields,
    /// which are declared non-null.
    /// </summary>
    static Piece FreeGold(DlgGoldChargeView view) =>
        Row(
            Kit.AmountPill("icon_clock").Bind(out view.freeGoldCooltime),
            Kit.PriceButton("FreeGold", null, "icon_gold", Tone.Collect, view.OnClickFreeGold, out view.freeGoldValue)
                .Bind(out view.buttonFreeGold)
        );
}
