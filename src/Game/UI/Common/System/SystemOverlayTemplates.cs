namespace Velquin.Game;

static class SystemOverlayTemplates
{
    /// <summary>Above toasts and busy indicators, so that OK can always be reached.</summary>
    const int kOrder = 85;

    [Template(nameof(OverlayMessageBox))]
    static SceneObject MessageBox() =>
        Modal<OverlayMessageBox, OverlayMessageBoxView>(
            (overlay, view) =>
                Kit.Window(
                    Kit.Ribbon("TEXT_NOTICE"),
                    onClose: null,
                    Kit.Icon("icon_warning", 112),
                    Kit.Body().FontSize(Theme.kCaptionSize).Bind(out view.messageLabel),
                    Kit.Button("OK", "UI_OK", Tone.Go, overlay.Close)
                )
        );

    [Template(nameof(OverlayMaintenance))]
    static SceneObject Maintenance() =>
        Modal<OverlayMaintenance, OverlayMaintenanceView>(
            (overlay, view) =>
                Kit.Window(
                    Kit.Ribbon("MAINTENANCE_TITLE"),
                    onClose: null,
                    Kit.Stand(Theme.kContentWidth - 2 * Theme.kMargin, 200, Theme.PaleCyan, Mechanic()),
                    Kit.Body("MAINTENANCE_TEXT"),
                    Kit.Well(Kit.Line().Bind(out view.labelStart), Kit.Line().Bind(out view.labelEnd)),
                    Kit.Button("OK", "UI_OK", Tone.Go, view.OnClickMaintenanceOk).Set(ok => ok.Clicked += overlay.Close)
                )
        );

    static Piece Mechanic() => Node("Robot").With(new SkeletonAnimation("Robot", "idle") { UsesUnscaledTime = true });

    static SceneObject Modal<TOverlay, TView>(Func<TOverlay, TView, Piece> window)
        where TOverlay : SystemOverlay<TOverlay, TView>, new()
        where TView : EzAnimateView, new() => Kit.Layer<TOverlay, TView>(SortingLayers.kTop, (overlay, view) =>
        {
            var body = window(overlay, view);
            (view.startOrder, view.Owner.Alpha) = (kOrder, 0);
            view.animator.Add(Motion.PopIn(SystemOverlay<TOverlay, TView>.kEnter, view.Owner, swelling: body))
                .Add(Motion.FadeOut(SystemOverlay<TOverlay, TView>.kExit, view.Owner));
            return Kit.FullScreen(Kit.Dim(), body);
        });
}
