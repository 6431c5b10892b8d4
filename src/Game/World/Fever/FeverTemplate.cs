/*
 * Builds the fever's object tree and fills the fields of FeverView that the controller relies on.
 * Build lays out the backdrop, the walls, the drop markers, the score rows and the hidden result,
 * while Ball is kept as a template that the controller instantiates. The animator states added
 * here are played by name from FeverController, so the names on both sides must agree. The names
 * of the swinging walls likewise choose their motion in MoveCollider.
 */
namespace Velquin.Game;

static class FeverTemplate
{
    const float kWallLength = 900;
    const float kWallThickness = 44;
    /// <summary>
    /// With stripes 40 wide and gaps of 40, 11 stripes take 11 * 40 + 10 * 40 = 840 of the wall's
    /// 900.
    /// </summary>
    const int kStripes = 11;
    const int kBallOrder = 5;
    const float kRaysSize = 1500;

    /// <summary>The result waits, so that the player's last hurried taps do not land on its buttons.</summary>
    const float kResultSeconds = 1;

    static readonly Colour s_sky = Colour.Rgb(0x7A2A8C);

    /// <summary>
    /// Has the large pictures that the fever's first frames draw read on another thread while its banner shows, since
    /// no cover hides its opening: decoding its stars there took its second frame 35 ms, and its rays, which the banner
    /// draws smaller first, two frames of the banner 16 and 23 ms.
    /// </summary>
    public static void ReadPicturesEarly()
    {
        // Uses the same size as the rays in Build, so a change to one should go with the other. A
        // picture that is not found is skipped.
        Resources.FindPicture("fx_rays")?.ReadEarly(kRaysSize);
        Resources.FindPicture("bg_stars")?.ReadEarly();
    }

    // The balls and their effects lie beside the view, so the root needs a place in the draw order too.
    [Template("View_Fever")]
    public static SceneObject Build() =>
        Kit.Layer<FeverController, FeverView>(SortingLayers.kOverlay, (_, view) =>
            {
                view.ballTemplate = new Template("Ball", Ball);
                // Both markers share a height, since CoOpen takes Y from the first and picks X
                // between the two, here from -140 to 140.
                view.ballPos = [Node("DropLeft").At(-140, 190), Node("DropRight").At(140, 190)];
                // CoOpen and CoClose wait on these two states by name before they go on.
                view.animator.Add(Motion.FadeIn("FeverEnter", view.Owner)).Add(Motion.FadeOut("FeverExit", view.Owner));
                // The view starts clear, so nothing of it shows before FeverEnter fades it in.
                view.Owner.Alpha = 0;
                return Kit.FullScreen(
                    Kit.Backdrop(s_sky),
                    Kit.Icon("fx_rays", kRaysSize).Tint(Theme.Pink.WithAlpha(0.55f)).At(0, 0).Spinning(24),
                    Kit.Image("bg_stars").At(0, 0),
                    SideWall(-1),
                    SideWall(1),
                    SwingingWall("Top", y: 365),
                    SwingingWall("Bottom", y: -410),
                    view.ballPos[0],
                    view.ballPos[1],
                    Scores(view).Dock(Anchor.Top, 0, -18),
                    Kit.Caption("UI_FEVER_HINT").Dock(Anchor.Bottom, 0, 30).Pulsing(0.04f),
                    Result(view).Hidden()
                );
            })
            .With(new Panel { SortingLayer = SortingLayers.kOverlay });

    /// <summary>
    /// Each call makes a new FeverBall, so balls share no state. The body's radius and the tap
    /// radius are not set here: they follow from the level, in FitToLevel.
    /// </summary>
    static SceneObject Ball()
    {
        var ball = new FeverBall();
        return Kit.Icon("ball-1", 100)
            .Bind(out ball.sprite)
            .Root.With(
                new Panel { SortingLayer = SortingLayers.kOverlay, SortingOrder = kBallOrder },
                new Collider(),
                new RigidBody { Bounciness = 0.95f },
                ball
            );
    }

    /// <summary>
    /// The centre lies half the wall's thickness beyond the screen's edge, so the inner face meets
    /// the edge exactly. With a width of 400 the centre would be at 222 and the face at 222 - 22 =
    /// 200.
    /// </summary>
    static Piece SideWall(int side) =>
        Node("Side")
            .At(side * (Screen.kWidth + kWallThickness) / 2, 0)
            .With(new RigidBody { IsKinematic = true, BoxSize = new(kWallThickness, Screen.kHeight) });

    /// <summary>A candy cane, with solid ground on its far side.</summary>
    static Piece SwingingWall(string name, float y)
    {
        // The ground's centre is moved out by half its depth, so it reaches from the cane's middle
        // line to 400 beyond it. Math.Sign sends it up for the top wall and down for the bottom
        // one. It is a picture alone: the body's box covers just the cane, 900 by 44.
        const float kGroundDepth = 400;
        var stripes = Enumerable.Range(0, kStripes).Select(_ => Kit.Plate(Theme.Pink, 10).Size(40, kWallThickness - 8));
        return Node(
                name,
                Kit.Plate(Theme.Deep).Size(kWallLength, kGroundDepth).At(0, Math.Sign(y) * kGroundDepth / 2),
                Kit.ListRow(stripes).Pad(0).Gap(40).Size(kWallLength, kWallThickness).At(0, 0)
            )
            .At(0, y)
            .With(new RigidBody { IsKinematic = true, BoxSize = new(kWallLength, kWallThickness) })
            .With(new MoveCollider());
    }

    /// <summary>
    /// Binds the gold, the ball count, the time bar and the tracker to the view. The controller's
    /// OnStart writes to them, so they must be bound before it runs.
    /// </summary>
    static Piece Scores(FeverView view) =>
        Column(
                Row(
                    Kit.Amount("icon_gold", Theme.kTitleSize).Bind(out view.goldLabel),
                    Spacer(),
                    Kit.Amount("icon_spot_candy", Theme.kTitleSize).Bind(out view.candyLabel)
                ),
                Row(
                    Kit.Icon("icon_clock", 42),
                    Kit.Bar(Tone.Collect).Grow().Bind(out view.feverTimeBar),
                    Kit.Line()
                        .Left()
                        .Width(124)
                        .With(new UITimeTracker { completeTimeText = "00:00.00" }, out view.feverTracker)
                )
            )
            .Gap(6)
            .Width(Theme.kContentWidth);

    /// <summary>
    /// Builds both verdicts into one card and adds the states that choose between them. The view's
    /// animator is changed here too, so Build has to call this for ShowResult to find its states.
    /// </summary>
    static Piece Result(FeverView view)
    {
        var perfect = Verdict("UI_FEVER_PERFECT", "UI_FEVER_PERFECT_DESC", Theme.Gold);
        var timeUp = Verdict("UI_FEVER_TIME_UP", "UI_FEVER_TIME_UP_DESC", Colour.White);
        var card = Column(
                perfect,
                timeUp,
                Kit.Icon("pile_gold", 240).AlignSelf(Align.Center).Bobbing(),
                Kit.Amount("icon_gold", 56).Bind(out view.resultGold),
                Space(16),
                Row(
                    Kit.Button("CollectFever", "UI_FEVER_COLLECT", Tone.Quiet, view.OnClickResultSingle)
                        .Sounding("sfx_coin"),
                    Kit.Button("DoubleFever", "UI_FEVER_DOUBLE", Tone.Collect, view.OnClickResultAds)
                        .Width(260)
                        .Pulsing(0.03f)
                )
            )
            .Width(Theme.kContentWidth)
            .Pin(Anchor.Center);
        var result = Kit.FullScreen(
            Kit.Dim(),
            Kit.Icon("fx_rays", 620).Tint(Theme.Gold.WithAlpha(0.5f)).At(0, 30).Spinning(),
            card
        );

        // Sets the whole look from t, so it depends on no earlier step. Up to 0.55 the result
        // stays inactive and its buttons take no taps. From there the alpha rises to 1 at 0.8,
        // while the card grows from half size to full size at 1, swinging a little past it on the
        // way. The sound is set to the same 0.55, so moving the reveal means changing all of these
        // numbers together.
        AnimatorState Reveal(string state, bool isPerfect, string sound) => new(state, kResultSeconds, t =>
            {
                perfect.Root.SetActive(isPerfect);
                timeUp.Root.SetActive(!isPerfect);
                result.Root.SetActive(t > 0.55f);
                result.Root.Alpha = Ease.OutQuad.Between(0.55f, 0.8f, t);
                card.Root.Scale = new Vector2(float.Lerp(0.5f, 1, Ease.OutBack.Between(0.55f, 1, t)));
            }) { Events = [(0.55f, $"sfx={sound}")] };

        // The state names must match those that FeverEnd and MissonFailed pass to ShowResult.
        view.animator.Add(Reveal("FeverClear", isPerfect: true, "sfx_fanfare"))
            .Add(Reveal("FeverFail", isPerfect: false, "sfx_reward"));
        return result;
    }

    static Piece Verdict(string titleKey, string detailKey, Colour colour) =>
        Column(Kit.Title(titleKey).FontSize(68).Tint(colour), Kit.Body(detailKey)).Gap(0);
}
