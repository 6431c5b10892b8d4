/*
 * Builds the friend reward dialog and binds the amount label and the collect button, the two parts
 * that DlgFriendReward changes. The button calls the view, which sends the event that the dialog
 * listens for.
 */
namespace Velquin.Game;

static class DlgFriendRewardTemplate
{
    [Template(nameof(DlgFriendReward))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgFriendReward, DlgFriendRewardView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_FRIEND_REWARD_TITLE"),
                    dialog.Close,
                    Kit.Body("UI_FRIEND_REWARD_DESC"),
                    Kit.DarkCard(Flask(), Kit.Headline().Bind(out view.totalRP)).Gap(0),
                    Kit.Button("Collect", "UI_SOCIAL_COLLECT", Tone.Collect, view.OnClickFriendReward)
                        .Bind(out view.collectButton)
                )
        );

    /// <summary>
    /// The spotlight is 270 in size and the layers are 230 high, so the glow reaches beyond the
    /// space that the picture takes up.
    /// </summary>
    static Piece Flask() =>
        Layers(
                Kit.Spotlight(Theme.Cyan, 270).Pin(Anchor.Center),
                Kit.Icon("icon_exploration", 150).Bobbing().Pin(Anchor.Center),
                Kit.Icon("icon_heart", 56).Pulsing().Pin(Anchor.Center, 78, 52)
            )
            .Height(230);
}
