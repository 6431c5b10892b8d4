/*
 * Builds a reward card and its Reveal animation, in which the card fades in, grows and slides into
 * place. The start depends on the card's position among its siblings.
 */
namespace Velquin.Game;

static class UCRewardItemTemplate
{
    // In seconds. The cards follow each other out of the chest once its lid is open.
    const float kFirstCard = 0.45f;
    const float kNextCard = 0.08f;
    const float kPop = 0.25f;

    [Template(nameof(UCRewardItem))]
    public static SceneObject Build() =>
        Kit.Item<UCRewardItem, UCRewardItemView>(
            (_, view) =>
            {
                var card = Kit.Card(
                        Kit.Slot(null, 112, Theme.PaleGold).Bind(out view.rewardIcon),
                        Kit.Heading().Bind(out view.rewardCount),
                        Kit.Note().FontSize(Theme.kTinySize).Lines(2).Bind(out view.rewardName)
                    )
                    .Gap(2)
                    .Pad(8, 13, 8, 8);
                return card.With(new Animator(Reveal(card)) { DefaultState = "Reveal" });
            }
        );

    static AnimatorState Reveal(SceneObject card) => new("Reveal", 1, t =>
        {
            // Counts the siblings before this card. It is worked out while animating, because the
            // card has no parent yet when it is built; without one the place is 0.
            var place = card.Parent?.Children.TakeWhile(other => other != card).Count() ?? 0;
            // Place 2 starts at 0.45 + 2 * 0.08 = 0.61. From place 4 on the limit of 0.75 applies,
            // so late cards still finish by 1.
            var start = Math.Min(kFirstCard + place * kNextCard, 1 - kPop);
            card.Alpha = Ease.OutQuad.Between(start, start + kPop / 2, t);
            card.Scale = new Vector2(float.Lerp(0.4f, 1, Ease.OutBack.Between(start, start + kPop, t)));
            card.Offset = new Vector2(0, 120 * (1 - Ease.OutQuad.Between(start, start + kPop, t)));
        });
}
