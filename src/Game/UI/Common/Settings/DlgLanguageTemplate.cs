/*
 * Builds the language list as a group of toggles, each with a code, a name and a sample letter.
 * The code given to Toggling is what the view's OnToggleChanged expects as the toggle's name, and
 * from there it travels to DlgLanguage in an event. A further language needs a row here as well as
 * a toggle and its cases in DlgLanguageView.
 */
namespace Velquin.Game;

static class DlgLanguageTemplate
{
    [Template(nameof(DlgLanguage))]
    static SceneObject Build() =>
        Kit.Dialog<DlgLanguage, DlgLanguageView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_LANGUAGE_TITLE"),
                    dialog.Close,
                    Column(
                            Choice(Localization.kEnglish, "English", Theme.PaleCyan, "A", view).Bind(out view.toggleUs),
                            Choice(Localization.kKorean, "한국어", Theme.PaleGreen, "가", view).Bind(out view.toggleKr),
                            Choice(Localization.kJapanese, "日本語", Theme.PalePink, "あ", view).Bind(out view.toggleJp)
                        )
                        .Grouped()
                )
        );

    /// <summary>Each language is written in itself, so that anyone finds their way back.</summary>
    static Piece<Toggle> Choice(string code, string name, Colour ground, string letter, DlgLanguageView view)
    {
        // Kept in a variable because it is both a part of the row and the mark that Toggling ties
        // to the on state.
        var tick = Kit.Icon("icon_check", 56);
        return Kit.ListRow(
                Kit.Disc(ground, 68, Kit.Heading().Literal(letter)),
                Kit.Heading().Literal(name).Left().Grow(),
                tick
            )
            .Tint(Colour.White)
            .Toggling(code, view.OnToggleChanged, whenOn: tick);
    }
}
