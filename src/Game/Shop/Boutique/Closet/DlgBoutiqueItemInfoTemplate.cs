/*
 * Builds the scene for the details dialog of a costume part and binds its pieces into the view
 * fields that DlgBoutiqueItemInfo fills later. The Wear and Take off buttons call the view, which
 * turns the clicks into events.
 */
namespace Velquin.Game;

static class DlgBoutiqueItemInfoTemplate
{
    [Template(nameof(DlgBoutiqueItemInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBoutiqueItemInfo, DlgBoutiqueItemInfoView>(
            (dialog, view) =>
            {
                // Both buttons stand in one column, and itemEquip shows one of them: Wear when it
                // is on, Take off when it is off.
                var wear = Kit.Button("Wear", "UI_CLOSET_WEAR", Tone.Go, view.OnClickEquip);
                var takeOff = Kit.Button("TakeOff", "UI_CLOSET_TAKE_OFF", Tone.Quiet, view.OnClickUnequip);
                return Kit.Window(
                    Kit.Ribbon().Bind(out view.itemName),
                    dialog.Close,
                    Kit.DarkCard(
                            CostumePieces.Showcase(view, 190),
                            Kit.Stars(RarityColours.kHighest, 44).Bind(out view.itemRarity)
                        )
                        .Pad(16, 60, 16, 16),
                    Kit.Note().FontSize(22).Bind(out view.itemDesc),
                    CostumePieces.Facts(view, otherwise: Kit.Body().FontSize(Theme.kSmallSize).Bind(out view.itemDrop)),
                    Column(wear, takeOff)
                        .With(new ToggleSelector { actives = [wear], inactives = [takeOff] }, out view.itemEquip)
                );
            }
        );
}
