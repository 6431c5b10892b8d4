namespace Velquin.Game;

static class OverlayNoticeTemplate
{
    /// <summary>Above the menu and the overlays, whose layers it shares.</summary>
    const int kOrder = 70;

    [Template(nameof(OverlayNotice))]
    static SceneObject Build()
    {
        var notice = new OverlayNotice();
        return Kit.DarkCard(Kit.Body().FontSize(Theme.kCaptionSize).Bind(out notice.m_label))
            .Set(card => card.OutlineColour = Theme.Lilac)
            .Pad(28, 22)
            .Width(540)
            .At(0, 120)
            .With(new Panel { SortingOrder = kOrder })
            .With(notice);
    }
}
