/*
 * Lays out a full screen with a header, three tabs and a page for each: a long list, a collection
 * of single pieces, and figure cards. Build creates the pages before the tabs, because each tab is
 * bound to the page that it shows. The content is sample data, made in code by the page methods
 * and their row and card helpers. Buttons lead to message boxes, an input dialogue, clearing the
 * list or quitting, so nothing here touches a player's data.
 */
namespace Velquin.Game;

/// <summary>A scene that shows every piece of the kit, to look at after changing one and to copy from.</summary>
static class KitGallery
{
    /// <summary>
    /// All of these rows are built at once when the page is made. The "200" on the pieces page is
    /// separate text and does not follow this number.
    /// </summary>
    const int kRows = 200;

    /// <summary>
    /// Rows take these in turn, and IconStrip shows the whole set twice.
    /// </summary>
    static readonly string[] s_rowIcons =
    [
        "icon_spot_candy",
        "icon_miner",
        "icon_creature",
        "icon_rocket",
        "icon_fuse",
    ];

    [Template(nameof(KitGallery))]
    public static SceneObject Build()
    {
        // The order matters: the tabs refer to these pages by position, 0 for the list, 1 for the
        // pieces and 2 for the figures. A new page needs a tab with its index, and an index past
        // the end throws.
        Piece[] pages = [ListPage(), PiecesPage(), FiguresPage()];
        Piece<Toggle> Tab(string name, string key, int page) => Kit.Tab(name, key).Showing(pages[page]);

        return Kit.FullScreen(
            Node("Audio").With(AudioManager.WithMusic()),
            Kit.Backdrop(Theme.Dusk),
            Column(
                    Kit.Header(
                        "GALLERY_TITLE",
                        Kit.CurrencyPill("Cookies", "icon_cookie", Tell).Literal("120"),
                        Kit.CloseButton(Application.Quit)
                    ),
                    Column(
                            Kit.Tabs(
                                Tab("List", "GALLERY_LIST", 0),
                                Tab("Pieces", "GALLERY_PIECES", 1).Add(Kit.Badge()),
                                Tab("Figures", "GALLERY_FIGURES", 2)
                            ),
                            Layers(pages).Grow()
                        )
                        .Pad(Theme.kMargin)
                        .Gap(20)
                        .Grow()
                )
                .Gap(0)
        );
    }

    /// <summary>
    /// The trash button empties the grid, and nothing here fills it again until the scene is
    /// rebuilt. The two literal lines at the bottom put Korean and Japanese text on the screen, so
    /// that missing glyphs show up whatever the chosen language.
    /// </summary>
    static Piece ListPage()
    {
        var list = Kit.List(out var grid, "GALLERY_EMPTY");
        // The rows are made lazily, while Add runs through the sequence.
        grid.Owner.Add(Enumerable.Range(0, kRows).Select(index => ListRow(index).Root));
        return Column(
                Row(
                    Kit.InputField("Search", "GALLERY_HINT").Grow(),
                    Kit.IconButton("Clear", "icon_trash", Tone.Stop, grid.Clear)
                ),
                list.Grow(),
                Kit.DarkCard(Kit.Line().Literal("별을 캐는 우주 광부"), Kit.Line().Literal("星をほる宇宙の鉱夫"))
                    .Gap(2)
                    .Pad(10)
            )
            .Named("ListPage");
    }

    /// <summary>
    /// Makes a row whose state follows from its index alone, so the gallery looks the same at each
    /// start. Index 7 gives 4 - 2 = 2 steps done, a half-full bar, "2 / 4", a disabled button, a
    /// reward of 40 and the name Row8.
    /// </summary>
    static Piece ListRow(int index)
    {
        // Runs 4, 3, 2, 1, 0 and starts over, so every fifth row, beginning with the first, is
        // complete and can be claimed. Dividing by 4f below keeps the fraction; whole-number
        // division would leave the bar empty until the last step.
        int done = 4 - index % 5;
        var row = Kit.ListRow(
            Kit.Slot(s_rowIcons[index % s_rowIcons.Length]),
            Column(
                    Kit.Line().Left().Literal(Localization.Format("GALLERY_ROW", index + 1)),
                    Kit.Bar(done == 4 ? Tone.Go : Tone.Info)
                        .Set(bar => bar.Value = done / 4f)
                        .Add(Kit.BarText().Literal($"{done} / 4"))
                )
                .Grow(),
            Kit.PriceButton("Claim", "GALLERY_CLAIM", "icon_cookie", Tone.Go, Tell, out var reward)
                .Width(148)
                .Set(button => button.IsEnabled = done == 4)
        );
        // The label exists only once PriceButton has handed it out, so its text is set after the
        // row is built. Rewards run from 5 to 1000 over the 200 rows.
        reward.Text = $"{5 * (index + 1)}";
        return row.Named($"Row{index + 1}");
    }

    /// <summary>
    /// Shows the pieces in several states side by side: switches off and on, buttons in different
    /// tones, badges with and without a number. The item count is handed out from deep inside the
    /// expression, so its text is set in the chained call at the end, when the label is sure to
    /// exist.
    /// </summary>
    static Piece PiecesPage() =>
        Kit.Scroll(
                Column(
                        Kit.Card(
                            Kit.Heading("GALLERY_PIECES"),
                            Kit.Body("GALLERY_BODY"),
                            Kit.Note("GALLERY_NOTE"),
                            Kit.Divider(),
                            Kit.Well(
                                    Kit.Fact("GALLERY_LIST").Literal("200"),
                                    Kit.Fact("GALLERY_FIGURES").Literal("+3%").Tint(Theme.GoodText)
                                )
                                .Gap(4),
                            Row(
                                    Kit.Switch("Off"),
                                    Kit.Switch("On").On(),
                                    Kit.Check("Check", "GALLERY_CLAIM").On(),
                                    Kit.Stars(5, showEmpty: true).Set(stars => stars.Count = 3)
                                )
                                .Justify(Align.Stretch),
                            Row(
                                    Kit.ItemSlot(out var count)
                                        .Set(icon => icon.SpriteName = "50002-Icon")
                                        .Selectable("Vial")
                                        .On(),
                                    Kit.Slot("51002-Icon", ground: Theme.PaleCyan).Selectable("Timber"),
                                    Kit.Ring(Tone.Go, 100, Kit.Icon("icon_pickaxe")).Set(ring => ring.Value = 0.7f),
                                    Column(
                                        Kit.Pill(null, Tone.Premium).Literal("SPOT-0001"),
                                        Kit.AmountPill("icon_clock").Literal("00:03:10")
                                    )
                                )
                                .Justify(Align.Stretch)
                                .Grouped()
                        ),
                        Row(
                            Kit.Button("Tell", "UI_OK", Tone.Go, Tell),
                            Kit.Button("Ask", "UI_NO", Tone.Quiet, Ask),
                            Kit.Button("Rename", "GALLERY_RENAME", Tone.Collect, Rename)
                        ),
                        Row(
                            Kit.IconButton("Home", "icon_menu_mystar", Tone.Info, Tell, 120, "GALLERY_PIECES"),
                            Kit.IconButton("Menu", "icon_menu", Tone.Collect, Tell, 120, "GALLERY_LIST")
                                .Add(Kit.Badge()),
                            Kit.IconButton("Mail", "icon_mail", Tone.Dark, Tell).Add(Kit.Badge().Literal("12")),
                            Kit.IconButton("Gift", "icon_gift", Tone.Dark, Tell)
                        ),
                        IconStrip(),
                        Kit.Tabs(
                            Kit.IconTab("Power", "icon_creature_power"),
                            Kit.IconTab("Labour", "icon_creature_labor"),
                            Kit.IconTab("Tech", "icon_creature_tech")
                        )
                    )
                    .Gap(22)
                    .Justify(Align.Start)
            )
            .Set(_ => count.Text = "x12")
            .Named("PiecesPage");

    /// <summary>
    /// Doubling the five icons gives ten slots, 880 units of width before any gaps. Each slot can
    /// be tapped, and its icon's name serves for both the picture and the tap target, so those
    /// names occur twice.
    /// </summary>
    static Piece IconStrip()
    {
        var strip = Kit.Strip(out var grid);
        var icons = s_rowIcons.Concat(s_rowIcons).Select(icon => Kit.Slot(icon, 88).Tappable(icon, Tell).Root);
        grid.Owner.Add(icons);
        return strip;
    }

    /// <summary>
    /// The cards are given 1, 2 and 3 stars, which shows both kinds of price: two in gold and one
    /// in cookies.
    /// </summary>
    static Piece FiguresPage() =>
        Layers(
                Kit.Window(
                    Kit.Ribbon("GALLERY_FIGURES"),
                    Ask,
                    Kit.Note("GALLERY_NOTE"),
                    Cells(
                            3,
                            FigureCard("Blob", 1, Theme.PaleGreen),
                            FigureCard("Horn", 2, Theme.PaleCyan),
                            FigureCard("Floaty", 3, Theme.PaleLilac)
                        )
                        .Gap(8)
                )
            )
            .Named("FiguresPage");

    /// <summary>
    /// The figure's name is also the skeleton that is loaded and the heading, so it must name a
    /// skeleton with an "idle" animation. Stars drive the rest: 2 stars give "DPS 24" and a gold
    /// price, 3 give "DPS 36" and a premium price in cookies.
    /// </summary>
    static Piece FigureCard(string figure, int stars, Colour ground)
    {
        var card = Kit.Card(
            Kit.Stand(156, 170, ground, Node("Figure").With(new SkeletonAnimation(figure, "idle"))),
            Kit.Stars(stars),
            Kit.Heading().Literal(figure),
            Kit.Small().Literal($"DPS {stars * 12}"),
            Kit.PriceButton(
                "Hire",
                null,
                stars < 3 ? "icon_gold" : "icon_cookie",
                stars < 3 ? Tone.Go : Tone.Premium,
                Tell,
                out var price
            )
        );
        // Uses the same limit of 3 stars as the icon and tone above; the three must change
        // together, or the amount would no longer match its currency.
        price.Text = stars < 3 ? "32.5K" : "10";
        return card.Tint(Colour.White).Pad(10).Gap(4);
    }

    /// <summary>
    /// The stock action for sample buttons, which makes it visible that a tap has arrived.
    /// </summary>
    static void Tell() => DlgMessageBox.Show("GALLERY_NOTE");

    /// <summary>
    /// Shows the two-button form of the message box; the answer is not used.
    /// </summary>
    static void Ask() => DlgMessageBox.Show("GALLERY_BODY", MessageBoxType.YesNo);

    /// <summary>
    /// Opens with an empty text, and whatever is entered is not used here.
    /// </summary>
    static void Rename() => DlgInputText.Show(DlgInputTextView.Style.ChangeNick, "");
}
