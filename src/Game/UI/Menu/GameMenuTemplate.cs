/*
 * Builds the menu's object tree and hands its parts to the view. Header and Strip create the
 * pieces and fill the view's fields through out arguments, then AddStates gives the animator the
 * two states that the controller plays by name. The result starts inactive and is shown by the
 * controller's Open. Page templates, tab buttons and MenuTab values are matched by position alone,
 * so s_pages, the tabs in Strip and the enum must keep the same order.
 */
namespace Velquin.Game;

static class GameMenuTemplate
{
    /// <summary>Above the spot panel, which shares the layer.</summary>
    const int kStartOrder = 20;
    /// <summary>
    /// With the header's 106 and a page's 894 this adds up to a height of 1136.
    /// </summary>
    const float kStripHeight = 136;
    /// <summary>
    /// Seven tabs and the row's side padding fill the page width exactly: 7 * 90 + 2 * 5 = 640. An
    /// eighth would need 730 and make the strip scroll.
    /// </summary>
    const float kTabWidth = 90;
    const float kTabHeight = 112;
    const float kSlide = 70;

    /// <summary>The pages' templates, in the order of <see cref="MenuTab"/>. Each fills 640 x 894.</summary>
    static readonly string[] s_pages =
    [
        "PageMission",
        "PageLog",
        "PageLab",
        "PageFriend",
        "PageCreature",
        "PageShop",
        "PageOption",
    ];

    [Template("GameMenu")]
    public static SceneObject Build() =>
        Kit.Layer<GameMenuController, GameMenuView>(SortingLayers.kInGameOverlay, (_, view) =>
        {
            view.startOrder = kStartOrder;
            view.pages = [.. s_pages.Select(Template.Get)];
            // These calls come before AddStates because its states move the three pieces they
            // return.
            var (header, page, strip) = (
                Header(view),
                Layers().Named("Pages").Grow().Bind(out view.pageRoot),
                Strip(view)
            );
            AddStates(view, header, page, strip);
            view.Owner.SetActive(false);
            return Kit.FullScreen(Kit.Backdrop(Theme.Dusk), Column(header, page, strip).Gap(0)).Named("GameMenu");
        });

    /// <summary>
    /// The title needs a key from the start: Kit's Text adds the UILocalizeText that view.title
    /// refers to only when the key is not null. The help button's handler is a lambda because
    /// view.help is filled by the With call after it.
    /// </summary>
    static Piece Header(GameMenuView view) =>
        Kit.Header(
                GameMenuView.TitleKey(MenuTab.Quests),
                Kit.IconButton("PageHelp", "icon_question", Tone.Dark, () => view.help.OnClick(), Theme.kTapTarget)
                    .With(new OpenWebView(), out view.help),
                Kit.CurrencyPill("Cookies", "icon_cookie", view.OnClickMenuShop)
                    .With(new UINumberUpdater(), out view.cookies),
                Kit.CloseButton(view.OnClickMenuClose).Named("CloseMenu")
            )
            .BindPart(out view.title);

    static Piece Strip(GameMenuView view)
    {
        Piece[] tabs =
        [
            Tab(MenuTab.Quests, "icon_trophy", view.OnClickMenuQuest).Add(Badge(out view.badgeQuest)),
            Tab(MenuTab.Log, "icon_log", view.OnClickMenuPlanet),
            Tab(MenuTab.Lab, "icon_lab", view.OnClickMenuInventory).Add(Badge(out view.badgeLab)),
            Tab(MenuTab.Friends, "icon_friends", view.OnClickMenuFriend).Add(Badge(out view.badgeFriend)),
            Tab(MenuTab.Creatures, "icon_creature", view.OnClickMenuAlien),
            Tab(MenuTab.Shop, "icon_shop", view.OnClickMenuShop),
            Tab(MenuTab.Options, "icon_options", view.OnClickMenuSetting),
        ];
        view.pageButtons = [.. tabs.Select(tab => tab.Root)];
        // The marker only starts in the first tab; MarkTab moves it to the chosen one. It is 8
        // wider than a tab.
        tabs[0]
            .Add(
                Kit.Raised(Tone.Collect, 22)
                    .Size(kTabWidth + 8, kTabHeight)
                    .At(0, 0)
                    .Named("Selected")
                    .Bind(out view.selectedMask)
            );
        return Kit.Plate(Theme.Deep)
            .Height(kStripHeight)
            .Add(
                Kit.Scroll(Row(tabs).Gap(0).Pad(5, 0), horizontal: true).Bind(out view.panelButton),
                Kit.Plate(Theme.Ink).Height(Theme.kOutline).Wide().Dock(Anchor.Top)
            );
    }

    static Piece Tab(MenuTab tab, string icon, Action onClick) =>
        Layers(
                Column(Kit.Icon(icon, 56), Kit.Caption(GameMenuView.TitleKey(tab), Theme.kTinySize))
                    .Gap(2)
                    .Pad(4, 12, 4, 18)
            )
            .Size(kTabWidth, kTabHeight)
            .Tappable($"Tab{tab}", onClick)
            .Sounding(ButtonLook.kToggleSound);

    /// <summary>
    /// Hidden until SetBadgeInTab finds news for its tab.
    /// </summary>
    static Piece Badge(out SceneObject badge) => Kit.Badge().Pin(Anchor.TopRight, -16, -12).Bind(out badge).Hidden();

    static void AddStates(GameMenuView view, SceneObject header, SceneObject page, SceneObject strip)
    {
        // Shown runs from 0, hidden, to 1, in place. At 0.5 the view is half opaque, the header is
        // offset by 35 and the page and strip by -35, so the halves close towards each other.
        void Pose(float shown)
        {
            view.Owner.Alpha = shown;
            header.Offset = new Vector2(0, kSlide * (1 - shown));
            page.Offset = strip.Offset = -header.Offset;
        }

        view.animator.Add(new(GameMenuController.kEnterState, Theme.kEnterSeconds, t => Pose(Ease.OutCubic.At(t))));
        view.animator.Add(new(GameMenuController.kExitState, Theme.kExitSeconds, t =>
            {
                // Runs the pose backwards, slowly at first: at t = 0.5 InQuad gives 0.25, so shown
                // is still 0.75.
                Pose(1 - Ease.InQuad.At(t));
                // The view is deactivated only at the end, since doing it sooner would cut the
                // fade short.
                if (t >= 1)
                    view.Owner.SetActive(false);
            }));
    }
}
