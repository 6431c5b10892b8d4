/*
 * Builds pictures from Kit images, icons and animated skeletons, and returns them as Piece trees
 * without keeping state. The posters reuse the smaller builders: Labor's sets Woodcutter beside
 * Tree, Tech's is made of Block and Vital's has Singer between two pads. Canvas frames a finished
 * scene, and Hand adds a looping pointer that spends kTapSeconds on each place.
 */
namespace Velquin.Game;

/// <summary>Small scenes made of the games' own pieces, for their guides and entry dialogs. Each is centred on its origin.</summary>
static class MiniGamePictures
{
    public const float kTapSeconds = 0.8f;
    /// <summary>
    /// Less than the 73 at which a log is drawn, so neighbours overlap by 5 and no gap shows.
    /// </summary>
    const float kLogHeight = 68;
    /// <summary>
    /// Block numbers wrap round this count: 5 takes block_0 and 7 takes block_2.
    /// </summary>
    const int kBlockLooks = 5;

    /// <summary>A framed ground in the colour of the game's scene.</summary>
    public static Piece Canvas(MiniGameType game, float height, Piece scene)
    {
        var sky = game switch
        {
            MiniGameType.Combat => Theme.Dusk,
            MiniGameType.Labor => Colour.Rgb(0x9C6FDB),
            MiniGameType.Tech => Colour.Rgb(0x1F5F7C),
            _ => Colour.Rgb(0x642D8F),
        };
        // The glow takes its X from the scene's root, so place the scene before passing it in.
        return Kit.Plate(sky, 22)
            .Set(box => (box.OutlineWidth, box.OutlineColour) = (Theme.kOutline, Theme.Ink))
            .Height(height)
            .Add(
                Kit.Icon("bg_glow", height * 1.3f).Tint(Colour.White.WithAlpha(0.25f)).At(scene.Root.Position.X, 0),
                scene
            )
            .OnDark();
    }

    public static Piece CombatPoster() =>
        Node(
            "Poster",
            Kit.Image("combat_medic").Size(126, 84).At(-56, 50).Bobbing(3),
            Kit.Image("combat_raider").Size(204, 136).At(18, -26).Bobbing()
        );

    /// <summary>
    /// Index 2 hangs the branch on the top log, at 68 * 2.6 = 176.8 before scaling.
    /// </summary>
    public static Piece LaborPoster() =>
        Node("Poster", Tree(branchAt: 2).Scaled(0.82f).At(10, -88), Woodcutter("idle_1", side: -1).At(-72, -88));

    public static Piece TechPoster() =>
        Node(
            "Poster",
            Block(1, 92).At(-62, -38).Bobbing(3),
            Block(2, 92).At(-4, 46).Bobbing(5),
            Block(3, 92).At(56, -38).Bobbing(4)
        );

    public static Piece VitalPoster() =>
        Node(
            "Poster",
            Singer().At(0, -84),
            Kit.Icon("vital_pad_1", 52).At(-92, 56).Bobbing(),
            Kit.Icon("vital_pad_2", 52).At(94, 48).Bobbing(4)
        );

    /// <summary>Three logs standing on the origin, with a branch to the right on one of them.</summary>
    public static Piece Tree(int branchAt) =>
        Node(
            "Tree",
            [
                Kit.Image("tree_branch").Size(132, 72).At(94, kLogHeight * (branchAt + 0.6f)),
                .. Enumerable
                    .Range(0, 3)
                    .Select(log => Kit.Image($"tree_trunk_{log}").Size(80, 73).At(0, kLogHeight * (log + 0.5f))),
            ]
        );

    /// <summary>The avatar, facing a tree from one side.</summary>
    public static Piece Woodcutter(string animation, int side)
    {
        var figure = new Piece(Avatar.Build()).BindPart(out Avatar avatar);
        (avatar.PlayOnStart, avatar.TouchEnabled) = (false, false);
        // Unscaled time keeps the figure moving while the game's time is slowed or stopped.
        avatar.Spine.UsesUnscaledTime = true;
        avatar.PlayLoopAnimation(animation);
        // A side of -1 mirrors the figure, giving a scale of (-0.8, 0.8).
        figure.Root.Scale = new Vector2(side, 1) * 0.8f;
        return figure;
    }

    public static Piece Singer() =>
        Node("Singer").With(new SkeletonAnimation("Singer", loop: "idle") { UsesUnscaledTime = true }).Scaled(0.7f);

    public static Piece Block(int number, float size) =>
        Kit.Icon($"block_{number % kBlockLooks}", size)
            .Add(Kit.Heading().FontSize(size * 0.45f).Literal($"{number}").Pin(Anchor.Center, y: 3))
            .OnLight();

    /// <summary>Taps the places in turn, for ever.</summary>
    public static Piece Hand(params Vector2[] places) =>
        Node("Hand", Kit.Icon("icon_hand", 72).At(22, -32))
            .With(TweenPlayer.Loop(kTapSeconds * places.Length, (hand, t) =>
                {
                    // With three places, t = 0.5 gives 1.5: step 1, half-way through its beat. The
                    // modulo brings t = 1 back to step 0 instead of past the end; it needs at
                    // least one place.
                    var (step, within) = ((int)(t * places.Length) % places.Length, t * places.Length % 1);
                    // Step 0 comes from the last place, which closes the loop without a jump. A
                    // single place is its own predecessor, so the hand stays there.
                    var from = places[(step + places.Length - 1) % places.Length];
                    // The move takes the first 40% of the beat, 0.32 of its 0.8 seconds, so the
                    // hand has arrived before it presses.
                    hand.Position = Vector2.Lerp(from, places[step], Ease.InOutQuad.Between(0, 0.4f, within));
                    // Half a sine wave makes the press: full size at 0.45, smallest at 0.625 with
                    // a scale of 0.78, full size again at 0.8.
                    hand.Scale = new Vector2(
                        1 - 0.22f * MathF.Sin(MathF.PI * Ease.Linear.Between(0.45f, 0.8f, within))
                    );
                }));
}
