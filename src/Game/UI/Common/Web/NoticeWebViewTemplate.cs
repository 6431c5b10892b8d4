namespace Velquin.Game;

static class NoticeWebViewTemplate
{
    const float kShortestPage = 300;
    const float kLongestPage = 680;

    [Template(nameof(NoticeWebView))]
    static SceneObject Build()
    {
        var (notice, web) = (new NoticeWebView(), new WebView());
        web.Closed += notice.Close;
        var window = Kit.Window(
                Kit.Ribbon("TEXT_NOTICE").Set(title => title.UseMarkup = false).Bind(out web.title),
                web.RequestClose,
                Masthead(),
                Layers(
                    Space(kShortestPage),
                    Kit.Scroll(Column().Gap(18).Pad(6, 4).Bind(out web.content))
                        .Set(scroll => scroll.MaxLength = kLongestPage)
                        .Bind(out web.scroll),
                    Kit.Icon("icon_galaxy", 96).Spinning(2).Pin(Anchor.Center).Bind(out web.loading),
                    Failure(web).Hidden().Bind(out web.failure)
                )
            )
            // Its top stays put, so that the buttons do not move from page to page.
            .Dock(Anchor.Top, y: -110)
            .Add(
                Kit.IconButton("Back", "icon_arrow_left", Tone.Info, web.GoBack, 64)
                    .Pin(Anchor.TopLeft, 30, -8)
                    .Bind(out web.backButton)
            )
            .With(web, out notice.webView);
        var root = Kit.FullScreen(Kit.Dim(), window)
            .With(new Panel { SortingLayer = SortingLayers.kOverlay })
            .With(notice)
            .Root;
        root.Tag = NoticeWebView.kTag;
        return root;
    }

    /// <summary>A page's brackets are its own, not the game's markup.</summary>
    internal static SceneObject Block(WebPage.Block block, Action<string> follow)
    {
        var text = Kit.Body().Literal(block.Text).PlayerText().Left();
        Piece piece = block.Kind switch
        {
            WebPage.Kind.Heading => text.FontSize(34),
            WebPage.Kind.Subheading => Column(text.FontSize(Theme.kHeadingSize).Tint(Tone.Premium.Shade), Kit.Divider())
                .Gap(6)
                .Pad(0, 10, 0, 0),
            WebPage.Kind.ListItem => Row(Column(Kit.Icon("icon_star", 24)).Pad(0, 3), text.Grow())
                .AlignItems(Align.Start),
            WebPage.Kind.Link => Kit.ListRow(text.Grow(), Kit.Icon("icon_arrow_right", 40))
                .Tint(Colour.White)
                .Pad(22, 14, 14, 14)
                .Tappable("Link", () => follow(block.Target)),
            _ => text,
        };
        return piece.OnLight();
    }

    static Piece Masthead() =>
        Kit.Plate(Theme.Deep, 20)
            .Height(130)
            .Add(
                Kit.Icon("bg_glow", 130).Tint(Theme.Lilac).At(0, 0),
                Kit.Icon("planet_22200", 56).At(-218, 18),
                Kit.Icon("planet_21100", 92).At(-122, -6),
                Kit.Icon("icon_rocket", 100).At(0, 0).Bobbing(4),
                Kit.Icon("planet_21700", 80).At(120, 10),
                Kit.Icon("planet_24200", 62).At(214, -18)
            );

    static Piece Failure(WebView web) =>
        Column(
                Kit.Icon("icon_wifi", 112),
                Kit.Body("ERR_PAGE_NOT_LOADED"),
                Kit.Button("Retry", "UI_TRY_AGAIN", Tone.Go, web.Reload)
            )
            .Gap(20)
            .Justify(Align.Center);
}
