namespace Velquin.Game;

static class OverlayRewardTemplate
{
    [Template("OverlayReward")]
    public static SceneObject Build() =>
        Kit.Overlay<OverlayReward, OverlayRewardView>(
            (_, view) =>
            {
                view.prefabItem = AssetService.LoadAsset<Template>("UCRewardItem.prefab")!;
                return Column(
                        Kit.Icon("bg_glow", 1700).Tint(Theme.Deep).At(0, 0),
                        Kit.Title("UI_REWARD_TITLE").FontSize(52).Tint(Theme.Gold),
                        Space(340).Add(Chest(view).At(0, -60)).AlignSelf(Align.Center),
                        Cells(4).Justify(Align.Center).Bind(out view.grid),
                        Space(16),
                        Kit.Note("UI_REWARD_TAP").FontSize(Theme.kBodySize).Pulsing(0.03f)
                    )
                    .Justify(Align.Center)
                    .Pad(Theme.kMargin);
            },
            onTap: overlay => overlay.Close
        );

    static Piece Chest(OverlayRewardView view)
    {
        view.spine = new SkeletonAnimation("Reward") { AnimationName = "intro", UsesUnscaledTime = true };
        view.spine.Track.Queue("idle", loop: true);
        return new SceneObject("Chest").With(view.spine, new SpineEventHandler());
    }
}
