namespace Velquin.Game;

static class DlgItemInfoTemplate
{
    [Template("DlgItemInfo")]
    public static SceneObject Build() =>
        Kit.Dialog<DlgItemInfo, DlgItemInfoView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon().Bind(out view.itemName),
                    dialog.Close,
                    Layers(
                            Kit.Icon("fx_rays", 250).Tint(Theme.Gold.WithAlpha(0.6f)).Spinning().Pin(Anchor.Center),
                            Kit.Icon(null, 136).Bobbing(4).Bind(out view.itemIcon)
                        )
                        .Height(200),
                    Kit.Well(Kit.Body().Bind(out view.itemDesc)).Pad(24, 20),
                    Row(Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close))
                )
        );
}
