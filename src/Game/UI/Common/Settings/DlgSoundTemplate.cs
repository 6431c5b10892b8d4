/*
 * Builds the sound window with one row for the music and one for the effects. The switches call
 * the view's handlers and are bound to its toggles, which DlgSound sets on opening and reads when
 * they change.
 */
namespace Velquin.Game;

static class DlgSoundTemplate
{
    [Template(nameof(DlgSound))]
    static SceneObject Build() =>
        Kit.Dialog<DlgSound, DlgSoundView>(
            (dialog, view) =>
            {
                // DlgSound picks a random one of these to play when the effects are switched on.
                view.audioSource = ["sfx_coin", "sfx_candy", "sfx_dig", "sfx_levelup"];
                return Kit.Window(
                    Kit.Ribbon("UI_SOUND_TITLE"),
                    dialog.Close,
                    Column(
                        Setting(
                            "icon_music",
                            "UI_SOUND_MUSIC",
                            Kit.Switch("Music", view.OnToggleBGM).Bind(out view.toggleBGM)
                        ),
                        Setting(
                            "icon_sound",
                            "UI_SOUND_EFFECTS",
                            Kit.Switch("Effects", view.OnToggleSFX).Bind(out view.toggleSFX)
                        )
                    )
                );
            }
        );

    /// <summary>
    /// The switch arrives already bound to the view, so this adds just the icon and the title
    /// around it.
    /// </summary>
    static Piece Setting(string icon, string key, Piece toggle) =>
        Kit.ListRow(Kit.Slot(icon, 76, Theme.PaleLilac), Kit.Heading(key).Left().Grow(), toggle).Tint(Colour.White);
}
