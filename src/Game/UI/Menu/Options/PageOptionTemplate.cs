/*
 * Builds the options page from tappable entries, the escape card and the version line. Each
 * entry's tap goes to a method of PageOptionView, while the timer, cool-down pill, escape button
 * and version label are bound to its fields for PageOption to drive. The OpenUrl component is
 * handed to the controller itself, which calls it to open the community page.
 */
namespace Velquin.Game;

static class PageOptionTemplate
{
    [Template(nameof(PageOption))]
    public static SceneObject Build() =>
        Kit.Item<PageOption, PageOptionView>(
            (page, view) =>
                Kit.Page(
                        Entry("Sound", "icon_sound", "OPTION_SOUND", Theme.PaleCyan, view.OnClickPopSound),
                        Entry("Language", "icon_language", "OPTION_LANGUAGE", Theme.PaleGreen, view.OnClickPopLanguage),
                        Entry("Notice", "icon_notice", "OPTION_NOTICE", Theme.PaleGold, view.OnClickPopNotice),
                        Entry(
                            "Community",
                            "icon_friends",
                            "OPTION_COMMUNITY",
                            Theme.PalePink,
                            view.OnClickPopCommunity
                        ),
                        Entry("Help", "icon_help", "OPTION_HELP", Theme.PaleLilac, view.OnClickPopHelp),
                        Escape(view),
                        Kit.Small().Grow().Bind(out view.version)
                    )
                    .Gap(Theme.kGap)
                    .With(new OpenUrl { apps = CommunityLinks() }, out page.openUrl)
        );

    /// <summary>
    /// The names are those that PageOption.OpenCommunity passes to LaunchAppOrBrowse, so both sides
    /// must use the same constants.
    /// </summary>
    static AppLink[] CommunityLinks() =>
        [
            new(PageOption.kTwitterLink, "URL_COMMUNITY_TWITTER"),
            new(PageOption.kFacebookLink, "URL_COMMUNITY_FACEBOOK"),
        ];

    /// <summary>
    /// One key serves both texts: OPTION_SOUND gives the heading and OPTION_SOUND_HINT the note
    /// below it.
    /// </summary>
    static Piece Entry(string name, string icon, string key, Colour ground, Action onClick) =>
        Kit.ListRow(
                Kit.Slot(icon, 72, ground),
                Column(Kit.Heading(key).Left(), Kit.Note($"{key}_HINT").Lines(1).Left()).Gap(0).Grow(),
                Kit.Icon("icon_arrow_right", 40)
            )
            .Tappable(name, onClick);

    /// <summary>
    /// The pill that carries the timer starts hidden and appears only during a cool-down:
    /// ActiveTimeTracker shows it before setting the target time, and EndCoolDown hides it again.
    /// The button stays in place throughout and is only enabled or disabled.
    /// </summary>
    static Piece Escape(PageOptionView view) =>
        Kit.DarkCard(
                Row(
                    Kit.Icon("icon_escape", 88).Bobbing(4),
                    Column(Kit.Heading("OPTION_ESCAPE").Left(), Kit.Note("OPTION_ESCAPE_HINT").Left()).Gap(2).Grow()
                ),
                Row(
                    Kit.AmountPill("icon_clock")
                        .Width(140)
                        .With(new UITimeTracker { textFormat = UITimeTracker.TextFormat.mm_SS }, out view.timer)
                        .Bind(out view.escapeCooltime)
                        .Hidden(),
                    Kit.Button("Escape", "OPTION_ESCAPE_NOW", Tone.Stop, view.OnClickPopEscape)
                        .Width(280)
                        .Bind(out view.escapeButton)
                )
            )
            .Pad(20, 18);
}
