namespace Velquin.Game;

static class NoticeWebViewTemplate
{
    const float kPageHeight = 800;

    [Template(nameof(NoticeWebView))]
    static SceneObject Build()
    {
        var (notice, web) = (new NoticeWebView(), new WebView());
        web.Closed += notice.Close;
        var window = Kit.Window(
                Kit.Ribbon("TEXT_NOTICE").Set(title => title.UseMarkup = false).Bind(out web.title),
                web.RequestClose,
                Layers(
                        Kit.Scroll(Column().Gap(14).Pad(6, 4, 6, 12).Bind(out web.content)).Bind(out web.scroll),
                        Kit.Icon("icon_galaxy", 96).Spinning(2).Pin(Anchor.Center).Bind(out web.loading),
                        Failure(web).Fill().Hidden().Bind(out web.failure)
                    )
                    .Height(kPageHeight)
            )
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

    static Piece Failure(WebView web) =>
        Column(
                Kit.Icon("icon_wifi", 112),
                Kit.Body("ERR_PAGE_NOT_LOADED"),
                Kit.Button("Retry", "UI_TRY_AGAIN", Tone.Go, web.Reload)
            )
            .Gap(20)
            .Justify(Align.Center);
}
