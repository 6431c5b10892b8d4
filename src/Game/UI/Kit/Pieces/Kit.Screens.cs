namespace Velquin.Game;

// These make a whole template: they create the controller and the view, join them, and have the content built.
public static partial class Kit
{
    /// <summary>A dialog with a titled window around its body.</summary>
    /// <param name="onClose">Picks the view's handler for a close button; without it there is none.</param>
    public static SceneObject Dialog<TController, TView>(
        string titleKey,
        Func<TView, Piece> body,
        Func<TView, Action>? onClose = null
    )
        where TController : EzDialog<TView>, new()
        where TView : EzAnimateView, new() =>
        Dialog<TController, TView>((_, view) => Window(Ribbon(titleKey), onClose?.Invoke(view), body(view)));

    /// <summary>A dialog that makes its own <see cref="Window"/>, or is something else altogether.</summary>
    public static SceneObject Dialog<TController, TView>(Func<TController, TView, Piece> content)
        where TController : EzDialog<TView>, new()
        where TView : EzAnimateView, new()
    {
        var (dialog, view) = (new TController(), NewView<TView>(SortingLayers.kDialog));
        dialog.view = view;
        view.Owner.Add(content(dialog, view).Root);
        view.Owner.Alpha = 0;
        AddMissingStates(
            view,
            Motion.PopIn(dialog.openAnimation, view.Owner),
            Motion.PopOut(dialog.closeAnimation, view.Owner)
        );
        return new SceneObject("Dialog", view.Owner).With(dialog);
    }

    /// <summary>
    /// A moment over the dimmed screen. "OverlayEnter" pops the content in and "OverlayExit" fades all out, unless the
    /// content gives the view's animator states of its own by those names.
    /// </summary>
    /// <param name="onTap">Picks the handler of a tap anywhere. Without it taps are only swallowed.</param>
    public static SceneObject Overlay<TController, TView>(
        Func<TController, TView, Piece> content,
        Func<TController, Action>? onTap = null
    )
        where TController : EzViewController<TView>, new()
        where TView : EzAnimateView, new() => Layer<TController, TView>(SortingLayers.kOverlay, (overlay, view) =>
        {
            var body = FullScreen(content(overlay, view));
            var catcher = onTap is null ? Node("NoTap") : TapCatcher("Continue", onTap(overlay));
            var enter = Motion.PopIn("OverlayEnter", view.Owner, swelling: body);
            if (!view.animator.HasState(enter.Name))
                view.Owner.Alpha = 0;
            AddMissingStates(view, enter, Motion.FadeOut("OverlayExit", view.Owner));
            return FullScreen(Dim(0.85f), catcher, body);
        });

    /// <summary>
    /// A full-screen view in a sorting layer, such as the HUD, the menu or a toast. The controller's object stays active
    /// while the view's is hidden. An animated view has an animator without states: add them in the content.
    /// </summary>
    public static SceneObject Layer<TController, TView>(string sortingLayer, Func<TController, TView, Piece> content)
        where TController : EzViewController<TView>, new()
        where TView : EzPanelView, new()
    {
        var (controller, view) = (new TController(), NewView<TView>(sortingLayer));
        controller.view = view;
        view.Owner.Add(content(controller, view).Root);
        return new SceneObject("Layer", view.Owner).With(controller);
    }

    /// <summary>A row, a card or a page: controller and view go on the piece itself, which sorts with whatever it is put in.</summary>
    public static SceneObject Item<TController, TView>(Func<TController, TView, Piece> content)
        where TController : EzViewController<TView>, new()
        where TView : EzView, new()
    {
        var (controller, view) = (new TController(), new TView());
        controller.view = view;
        var animator = (view as EzAnimateView)?.animator = new Animator();
        var root = content(controller, view).Root;
        if (view is EzPanelView panelView)
            (panelView.panel, panelView.sortOnStart) = (root.GetOrAddComponent<Panel>(), false);
        if (animator is not null)
            root.AddComponent(animator);
        return root.With(view, controller);
    }

    static TView NewView<TView>(string sortingLayer)
        where TView : EzPanelView, new()
    {
        var root = FullScreen().Named("View").Root;
        var view = new TView
        {
            sortingLayer = sortingLayer,
            panel = root.AddComponent(new Panel { SortingLayer = sortingLayer }),
        };
        (view as EzAnimateView)?.animator = root.AddComponent(new Animator());
        return root.AddComponent(view);
    }

    static void AddMissingStates(EzAnimateView view, params AnimatorState[] states)
    {
        foreach (var state in states.Where(state => !view.animator.HasState(state.Name)))
            view.animator.Add(state);
    }
}
