/*
 * Builds the purchase window with a grid of material cells above a price button. The cells come
 * from zipping EconomyRules.kResearchMaterials with the view's rows, the same pairing by which
 * DlgBuyMaterial fills them, so the order of both must agree. Icons and names are set here, while
 * the counts and the price are bound for the dialog to write.
 */
namespace Velquin.Game;

static class DlgBuyMaterialTemplate
{
    [Template(nameof(DlgBuyMaterial))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBuyMaterial, DlgBuyMaterialView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_TITLE_BUY_MATERIAL"),
                    dialog.Close,
                    Kit.Body("UI_MSG_BUY_MATERIAL"),
                    Cells(
                            4,
                            EconomyRules.kResearchMaterials.Zip(view.materials, (material, row) =>
                                Material(material.ItemTid, row)
                            )
                        )
                        .Justify(Align.Center)
                        .Bind(out view.itemGrid),
                    Kit.PriceButton(
                        "Buy",
                        "UI_BUY_MATERIAL",
                        "icon_cookie",
                        Tone.Premium,
                        dialog.OnClickBuy,
                        out view.cashPrice
                    )
                )
        );

    /// <summary>
    /// Binds into the object that view.materials already holds, which works because the row is a
    /// class. The whole cell is bound too, so that the dialog can hide a material that is not
    /// lacking.
    /// </summary>
    static Piece Material(int tid, DlgBuyMaterialView.MaterialItemView row) =>
        Kit.Well(
                Kit.Icon(TypeID.GetIconName(tid), 84),
                Kit.Heading().Bind(out row.count),
                Kit.Note(TypeID.GetNameKey(tid)).FontSize(Theme.kTinySize).Lines(2)
            )
            .Gap(2)
            .Pad(6, 10)
            .Bind(out row.item);
}
