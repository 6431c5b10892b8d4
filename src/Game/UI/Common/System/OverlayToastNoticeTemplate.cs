namespace Velquin.Game;

static class OverlayToastNoticeTemplate
{
    const string kTuck = "Tuck";
    const string kUntuck = "Untuck";
    const float kDrop = 240;

    /// <summary>Narrow enough to leave a tall dialog's close button free.</summary>
    const float kWidth = 460;

    /// <summary>Leaves only the icon in sight, at the right edge.</summary>
    static readonly Vector2 kTucked = new((Theme.kContentWidth + kWidth) / 2 - 56, 0);

    [Template(nameof(OverlayToastNotice))]
    static SceneObject Build() =>
        Kit.Layer<OverlayToastNotice, OverlayToastNoticeView>(SortingLayers.kTop, (toast, view) =>
        {
            var card = Kit.ListRow(
                    Kit.Slot("icon_star", 60, Theme.PaleGold).Tappable("Tuck", view.ShowHideToggle),
                    Column(Kit.Line().Left().Bind(out view.title), Kit.Note().Left().Bind(out view.msg)).Gap(0).Grow()
                )
                .Set(box => box.Shadow = 8)
                .Pad(12, 10)
                .Width(kWidth)
                .Dock(Anchor.Top, y: -72)
                .Solid()
                .Tappable("Toast", toast.OnClick);
            view.card = card.Root.GetComponent<Widget>()!;
            AddStates(view, card);
            return Kit.FullScreen(card);
        });

    static void AddStates(OverlayToastNoticeView view, SceneObject card)
    {
        var animator = view.animator;
        const string kMove = OverlayToastNoticeView.kMoveTrigger;
        card.SetActive(false);
        animator
            .Add(new(OverlayToastNotice.kEnter, Theme.kEnterSeconds, t => Place(0, Ease.OutBack.At(t))))
            .Add(new(OverlayToastNotice.kExit, Theme.kEnterSeconds, t => Place(card.Offset.X, 1 - Ease.InQuad.At(t))))
            .Add(Motion.SlideOut(kTuck, card, kTucked))
            .Add(Motion.SlideIn(kUntuck, card, kTucked))
            .OnTrigger(kMove, kTuck, from: OverlayToastNotice.kEnter)
            .OnTrigger(kMove, kTuck, from: kUntuck)
            .OnTrigger(kMove, kUntuck, from: kTuck);

        void Place(float x, float shown)
        {
            card.SetActive(shown > 0);
            card.Offset = new Vector2(x, kDrop * (1 - shown) + view.lift);
        }
    }
}
