/*
 * Assembles a mini-game's object tree and supplies the small pieces that the games build their own
 * scenes from. Frame is the entry point: it creates the feedback, stacks stage, HUD, banners and
 * result in sorted panels, and binds their widgets into the game, the HUD and the feedback on the
 * way. The animators made here are played by name from MiniGame and MiniGameHud, so their state
 * names have to match those callers.
 */
namespace Velquin.Game;

/// <summary>The pieces that every game's template is made of.</summary>
static class MiniGamePieces
{
    // Above the menu and below the dialogs. Effects take the orders between the HUD's and the banners'.
    const int kStageOrder = 500;
    const int kHudOrder = 510;
    const int kBannerOrder = 530;
    const int kResultOrder = 540;

    /// <summary>A whole game: its scenery and controls under the HUD, the banners and the result.</summary>
    /// <param name="name">Names its picture "NAME_scene" and its music "bgm_NAME".</param>
    public static SceneObject Frame(
        MiniGame game,
        string name,
        MiniGameHud hud,
        string[] effects,
        params IEnumerable<Piece> content
    )
    {
        var feedback = game.feedback = new MiniGameFeedback { hud = hud };
        game.hudView = hud;
        game.bgm = AssetService.LoadAsset<AudioClip>($"bgm_{name}.wav");
        // The combo effect is added for every game because MiniGameFeedback plays it at each tenth
        // hit. The game puts this list into the effect cache while it is enabled.
        game.fxList = [.. effects.Append("vfx_mg_combo").Select(Template.Get)];

        var banners = Node(
            "Banners",
            Kit.Plate(Theme.Red.WithAlpha(0.45f))
                .Size(Screen.kWidth, Screen.kHeight)
                .Faded()
                .Bind(out feedback.missFlash),
            Banner().At(0, 340).Faded().Bind(out feedback.endBanner),
            ReadyGo().Hidden().Bind(out game.readyGo),
            Kit.TapCatcher("InputBlock", null).Bind(out game.inputBlock)
        );
        // The game is attached last, when its fields are bound; its OnCreate already uses
        // resultView. Only the stage node is bound for shaking, so HUD and banners stay still.
        return Node(
                "MiniGame",
                Kit.Backdrop(Theme.Night),
                Node("Stage", [Kit.Image($"{name}_scene"), .. content]).Bind(out feedback.stage),
                Hud(hud, game.Stat).Sorted(kHudOrder),
                banners.With(feedback).Sorted(kBannerOrder),
                MiniGameResultTemplate.Build(game.Stat).Bind(out game.resultView).Sorted(kResultOrder)
            )
            .With(new Panel { CoversScreen = true })
            .Sorted(kStageOrder)
            .With(game);
    }

    public static Piece<SkeletonAnimation> Figure(string figure) =>
        new Piece<SkeletonAnimation>(new SceneObject(figure).AddComponent(new SkeletonAnimation(figure, "idle"))).With(
            new SpineEventHandler()
        );

    /// <summary>
    /// A button that acts as the pointer goes down. A click would come later, and not at all from a mouse that is
    /// already on its way to the next button.
    /// </summary>
    public static Piece<Button> Trigger(this Piece piece, string name, Action<SceneObject> onPress)
    {
        var button = piece.Named(name).Solid().Root.AddComponent<Button>();
        // The event also comes for changes other than a press, such as the release, so the state
        // is checked to act once per press.
        button.StateChanged += () =>
        {
            if (button.IsPressed)
                onPress(button.Owner);
        };
        return new(button);
    }

    /// <summary>
    /// Makes a piece transparent but leaves it active, ready for a tween to raise its alpha.
    /// Returning the piece's own type lets a typed Bind follow.
    /// </summary>
    public static TPiece Faded<TPiece>(this TPiece piece)
        where TPiece : Piece
    {
        piece.Root.Alpha = 0;
        return piece;
    }

    static Piece Sorted(this Piece piece, int order)
    {
        // An existing panel is reused, which keeps the CoversScreen that Frame sets on the root
        // just before sorting it.
        var panel = piece.Root.GetOrAddComponent<Panel>();
        (panel.SortingLayer, panel.SortingOrder) = (SortingLayers.kInGameOverlay, order);
        return piece;
    }

    static Piece<Label> Banner(string? key = null) => Kit.Caption(key, 92).Width(Theme.kContentWidth).At(0, 110);

    static Piece Hud(MiniGameHud hud, StatKind stat)
    {
        var scores = Layers(Kit.Caption(null, 52).Named("Score").Bind(out hud.scoreLabel));
        // Only the labor HUD has a stat label to fill, so the other games get the score alone.
        if (hud is MiniGameLaborHud labor)
            scores.Add(Kit.Amount(StatIcon.Of(stat), Theme.kSmallSize).Dock(Anchor.Left).Bind(out labor.statLabel));
        var bar = Kit.Bar(Tone.Go).Grow().Bind(out hud.progressTimer);
        // MiniGameHud recolours the fill as time runs low, which needs it as a Box; a fill of
        // another type would fail here.
        hud.timerFill = (Box)hud.progressTimer.Fill!;
        var board = Kit.DarkCard(scores, Row(Kit.Icon("icon_clock", 40), bar)).Gap(0).Pad(16, 4, 20, 12);
        return Kit.FullScreen(board.Width(Theme.kContentWidth).Dock(Anchor.Top, 0, -14), ComboBadge(hud).At(232, 342))
            .Named("Hud")
            .With(hud);
    }

    static Piece ComboBadge(MiniGameHud hud)
    {
        var badge = Node(
            "Combo",
            Kit.Image("combo_burst"),
            Kit.Caption(null, 46).Width(100).At(0, 13).Bind(out hud.comboCountLabel),
            Kit.Caption("UI_MINIGAME_PLAY_COMBO", Theme.kSmallSize).At(0, -25)
        );
        // The badge starts at 1.35 times its size, tilted by 8, and comes to rest at full size and
        // a tilt of -8. SetComboCount plays this state by its name.
        var up = new AnimatorState("UP", 0.25f, t =>
        {
            badge.Root.Scale = new Vector2(float.Lerp(1.35f, 1, Ease.OutBack.At(t)));
            badge.Root.Rotation = float.Lerp(8, -8, Ease.OutBack.At(t));
        });
        return badge.With(new Animator(up), out hud.tweenCombo);
    }

    static Piece<Animator> ReadyGo()
    {
        // The moment when the second word replaces the first, as a share of the state's 1.7
        // seconds: about 1.16 seconds in.
        const float kGo = 0.68f;
        SceneObject band = Kit.Plate(Theme.Night.WithAlpha(0.7f)).Size(Screen.kWidth, 180).At(0, 110);
        SceneObject ready = Banner("UI_MINIGAME_PLAY_READY");
        SceneObject go = Banner("UI_MINIGAME_PLAY_GO").FontSize(128).Tint(Theme.Gold);
        var enter = new AnimatorState("Enter", 1.7f, t =>
        {
            // Runs from 0 through 1 to 2: at 0 the word is a screen's width to the right, at 1 in
            // the middle, and at 2 as far to the left.
            var arrival = Ease.OutBack.Between(0.1f, 0.3f, t) + Ease.InBack.Between(kGo - 0.1f, kGo, t);
            ready.Offset = new Vector2(Screen.kWidth * (1 - arrival), 0);
            go.Scale = new Vector2(Ease.OutBack.Between(kGo, kGo + 0.12f, t));
            go.Alpha = 1 - Ease.InQuad.Between(0.9f, 1, t);
            // Reads the alpha set just above, so the band closes together with the fading word.
            // The order of these lines matters.
            band.Scale = new Vector2(1, Ease.OutCubic.Between(0, 0.15f, t) * go.Alpha);
        }) { Events = [(0.2f, "sfx=sfx_ready"), (kGo, "sfx=sfx_go")] };
        var root = Node("ReadyGo", band, ready, go).With(new Animator(enter), out var animator);
        return new(root.With(new AnimationEventListener()), animator);
    }
}
