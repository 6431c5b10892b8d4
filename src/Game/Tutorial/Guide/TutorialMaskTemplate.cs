/*
 * Builds the objects of the mask and fills in the fields of the TutorialMask that it is given. The
 * veil's object carries the ring, the caption card and the tap target, so its alpha fades them
 * together.
 */
namespace Velquin.Game;

static class TutorialMaskTemplate
{
    public static SceneObject Build(TutorialMask mask)
    {
        // The radius is 30 + 3 = 33 because MoveHole makes the ring 6 larger than the hole, 3 on
        // each side.
        var ring = Kit.Plate(Theme.Gold, TutorialVeil.kHoleRadius + 3)
            .Set(box => (box.IsHollow, box.OutlineWidth, box.OutlineColour) = (true, 6, Theme.Gold))
            .At(0, 0)
            .Bind(out mask.ring);
        mask.tapTarget = Node("Tap", Node("Hand", Kit.TapHand()).Bind(out mask.hand))
            .Tappable("TutorialTap", mask.OnClickTarget)
            .At(0, 0)
            .Hidden();
        mask.veil = new TutorialVeil { Size = new(Screen.kWidth, Screen.kHeight), Colour = Theme.Night.WithAlpha(0) };
        mask.shield = new Collider { BlocksGestures = true, Enabled = false };

        var veil = new SceneObject("Veil", ring, Caption(mask), mask.tapTarget) { Alpha = 0 }.With(
            mask.veil,
            mask.shield
        );
        // The mask sits on the parent, since it switches the veil's object off and must still run
        // to switch it on.
        return new SceneObject("Mask", veil).With(mask);
    }

    static Piece Caption(TutorialMask mask)
    {
        var card = Kit.ListRow(Kit.Body().FontSize(Theme.kCaptionSize).Left().Lines(2).Grow().Bind(out mask.caption))
            .Size(540, 112)
            .Pad(122, 12, 20, 12)
            .Set(box => (box.Radius, box.Shadow) = (30, 8))
            .Add(
                Node("Guide")
                    .With(new SkeletonAnimation("Robot", loop: "idle"))
                    .Pin(Anchor.BottomLeft, 68, 12)
                    .Scaled(0.76f)
            )
            .At(0, 0)
            .Hidden();
        mask.captionCard = card.Part;
        return card;
    }
}
