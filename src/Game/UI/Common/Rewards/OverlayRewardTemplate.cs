namespace Velquin.Game;

static class OverlayRewardTemplate
{
    /// <summary>Above the cards, for their flight out of the chest.</summary>
    const float kFlightRoom = 60;

    /// <summary>Two rows of cards, and enough of a third to show that the list goes on.</summary>
    const float kLongestList = kFlightRoom + 500;

    [Template(nameof(OverlayReward))]
    public static SceneObject Build() =>
        Kit.Overlay<OverlayReward, OverlayRewardView>(
            (overlay, view) =>
            {
                view.prefabItem = Template.Get(nameof(UCRewardItem));
                return Column(
                        Kit.Icon("bg_glow", 1700).Tint(Theme.Deep).At(0, 0),
                        Kit.Headline("UI_REWARD_TITLE"),
                        Space(340 - kFlightRoom).Add(Chest(view).At(0, -60 - kFlightRoom / 2)).AlignSelf(Align.Center),
                        Cards(overlay, view),
                        Space(16),
                        Kit.Note("UI_REWARD_TAP").FontSize(Theme.kBodySize).Pulsing(0.03f)
                    )
                    .Justify(Align.Center)
                    .Pad(Theme.kMargin);
            },
            onTap: overlay => overlay.Close
        );

    static Piece Cards(OverlayReward overlay, OverlayRewardView view)
    {
        var cards = Cells(4).Justify(Align.Center).Pad(0, kFlightRoom, 0, 0).Bind(out view.grid);
        // The list would otherwise swallow the taps meant for the overlay.
        cards.Root.AddComponent<Button>().Clicked += overlay.Close;
        return Kit.Scroll(cards.Named("Continue").Solid()).Set(list => list.MaxLength = kLongestList);
    }

    static Piece Chest(OverlayRewardView view)
    {
        view.spine = new SkeletonAnimation("Reward") { AnimationName = "intro", UsesUnscaledTime = true };
        view.spine.Track.Queue("idle", loop: true);
        return new SceneObject("Chest").With(view.spine, new SpineEventHandler());
    }
}
