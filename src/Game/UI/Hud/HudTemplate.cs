/*
 * Builds the HUD's scene objects and binds them to the fields of HudView, which HudController then
 * fills. Pieces for all places sit directly on the layer, while the planet, the home star and a
 * friend's star each have a panel of their own. AddModes turns those three panels into animator
 * states, so that one shows at a time. Buttons call methods of the view, which send events or set
 * triggers. Every field bound here is read without a null check later, so a piece that is removed
 * needs its uses removed too.
 */
namespace Velquin.Game;

static class HudTemplate
{
    const float kEdge = 16;
    /// <summary>
    /// Shared by the goal, the side buttons and the home star's materials. The goal and the
    /// materials also share the left edge, which works because the goal is hidden at home.
    /// </summary>
    const float kPanelsTop = -152;
    const float kCornerButton = 120;
    const float kGoalRoom = 524;

    [Template("View_Hud")]
    public static SceneObject Build() => Kit.Layer<HudController, HudView>(SortingLayers.kHud, (_, view) =>
        {
            // The panels are built ahead of the layout because the animator's states need them as
            // well.
            var (onPlanet, atHome, visiting) = (PlanetButtons(view), HomePanels(view), VisitPanels(view));
            AddModes(view.animator, ("Planet", onPlanet), ("Home", atHome), ("Friend", visiting));
            // Only the planet's panel starts visible, in line with the animator's default state.
            return Kit.FullScreen(
                Column(Balances(view), Row(Identity(view).Grow(), FeverBar(view)))
                    .Gap(10)
                    .Width(Screen.kWidth - 2 * kEdge)
                    .Dock(Anchor.Top, 0, -kEdge),
                Row(Goal(view)).Justify(Align.Start).Width(kGoalRoom).Dock(Anchor.TopLeft, kEdge, kPanelsTop),
                Kit.IconButton("Abilities", "icon_star", Tone.Dark, view.ON_UI_HUD_BONUS_INFO_CLICK)
                    .Dock(Anchor.TopLeft, kEdge, -254),
                SideButtons(view).Dock(Anchor.TopRight, -kEdge, kPanelsTop),
                Blackhole(view).Dock(Anchor.Bottom, 0, 28),
                Kit.IconButton(
                        "Menu",
                        "icon_menu",
                        Tone.Collect,
                        view.ON_UI_HUD_MENU_CLICK,
                        kCornerButton,
                        "UI_HUD_MENU"
                    )
                    .Dock(Anchor.BottomRight, -kEdge, kEdge),
                onPlanet,
                atHome.Hidden(),
                visiting.Hidden()
            );
        });

    /// <summary>One state for each place the player can be, showing that place's own pieces.</summary>
    static void AddModes(Animator animator, params (string Name, SceneObject Pieces)[] modes)
    {
        // Each state closes over its own name and panel, but also over the whole list, since it
        // has to switch off whichever panel was showing before.
        foreach (var (name, pieces) in modes)
            animator.Add(new AnimatorState(name, Theme.kEnterSeconds, t =>
                {
                    // Entering Home, for example, activates the home panel and deactivates the
                    // other two; the alpha then follows t to fade it in.
                    foreach (var mode in modes)
                        mode.Pieces.SetActive(mode.Name == name);
                    pieces.Alpha = t;
                }));
        animator.DefaultState = "Planet";
        // SwapHudInfo goes both ways, so its source state decides the target, and it has no
        // transition from Friend. The other triggers name no source and lead to their state from
        // wherever the animator is.
        animator
            .OnTrigger("SwapHudInfo", "Home", from: "Planet")
            .OnTrigger("SwapHudInfo", "Planet", from: "Home")
            .OnTrigger("SwapHudFriend", "Friend")
            .OnTrigger("SwapBackMyHome", "Home")
            .OnTrigger("SwapBackPlanet", "Planet");
    }

    /// <summary>
    /// Cookies are bound through a number updater, gold and research as plain labels that take
    /// finished text. Research has no click handler, as nothing here sells it.
    /// </summary>
    static Piece Balances(HudView view) =>
        Row(
                Kit.CurrencyPill("Gold", "icon_gold", view.ON_UI_HUD_ADD_GAMEMONEY_CLICK)
                    .Width(220)
                    .Bind(out view.gameMoney),
                Kit.CurrencyPill("Cookies", "icon_cookie", view.ON_UI_HUD_ADD_CASH_CLICK)
                    .Width(192)
                    .With(new UINumberUpdater(), out view.cash),
                Kit.CurrencyPill("Research", "icon_exploration").Width(180).Bind(out view.reports)
            )
            .Gap(8);

    /// <summary>
    /// The place line and the friend's name occupy the same spot in the column. ShowVisit shows one
    /// and hides the other, so the friend's name starts hidden.
    /// </summary>
    static Piece Identity(HudView view) =>
        Row(
                Layers(
                    Kit.Icon(null, 66).Bind(out view.galaxyIcon),
                    Kit.Disc(Theme.Lilac, 34, Kit.Caption(null, Theme.kTinySize).Width(26).Bind(out view.galaxyCount))
                        .Pin(Anchor.BottomRight, -12, 14)
                ),
                Column(
                        Kit.Line().FontSize(Theme.kCaptionSize).Left().PlayerText().Bind(out view.userName),
                        Row(Place().Bind(out view.planetName), Place().Literal("·"), Place().Bind(out view.galaxyName))
                            .Gap(5)
                            .Justify(Align.Start)
                            .Bind(out view.placeLine),
                        // On a friend's star, in place of the player's own whereabouts.
                        Place().Left().Tint(Theme.Gold).PlayerText().Bind(out view.friendName).Hidden()
                    )
                    .Gap(0)
                    .Grow()
            )
            .Gap(10);

    static Piece<Label> Place() => Kit.Small().FontSize(Theme.kTinySize).Tint(Theme.MutedOnDark);

    static Piece FeverBar(HudView view)
    {
        // StartFeverBar finds this fade by searching below feverObject, so the glow has to stay
        // inside that piece. It starts transparent and shows only when a flash fades it in.
        var glow = Kit.Plate(Theme.PalePink, float.PositiveInfinity).Size(212, 48).With(new FadeController());
        glow.Root.Alpha = 0;
        // The first layer lies lowest. The glow is 212 by 48 and the rim 204 by 40, so 4 units of
        // glow show on each side; the bar, 198 wide, leaves 3 units of rim at either end.
        return Layers(
                glow,
                // A rim, since the empty track is as dark as the sky.
                Kit.Plate(Theme.Dusk, float.PositiveInfinity).Size(204, 40),
                Kit.Bar(Tone.Stop).Width(198).Set(bar => bar.Value = 0).Bind(out view.feverBar),
                Kit.BarText("UI_HUD_FEVER").FontSize(Theme.kTinySize).Dock(Anchor.Right, -18),
                Kit.Icon("icon_spot_candy", 58).Pin(Anchor.Left, -14)
            )
            .Named("Fever")
            .Bind(out view.feverObject);
    }

    static Piece Goal(HudView view)
    {
        var texts = Column(
                Kit.Small().FontSize(Theme.kTinySize).Left().Tint(Theme.MutedOnLight).Bind(out view.playMissionTitle),
                Kit.Small().FontSize(22).Left().Bind(out view.playMissionDesc)
            )
            .Gap(0)
            .Pad(0, 0, 8, 0);
        // Holds two sprites, the ore's and the state's, of which ControlGoalObject activates one.
        var slot = Kit.Slot(null, 60)
            .Bind(out view.playMissionIcon)
            .Add(Kit.Icon(null, 48).Bind(out view.playMissionState));
        // Folding deactivates the texts and leaves the slot. Unfolding has to activate them before
        // the fade can be seen. The source states let the single Toggle trigger, set by a tap on
        // the row, work in both directions.
        var animator = new Animator(new AnimatorState("Unfolded", Theme.kEnterSeconds, t =>
            {
                texts.Root.SetActive(true);
                texts.Root.Alpha = t;
            }), new AnimatorState("Folded", pose: _ => texts.Root.SetActive(false))) { DefaultState = "Unfolded" };
        animator.OnTrigger("Toggle", "Folded", from: "Unfolded").OnTrigger("Toggle", "Unfolded", from: "Folded");
        return Kit.ListRow(slot, texts)
            .Gap(10)
            .Pad(12)
            .Tappable("Goal", view.OnClickToggleMission)
            .With(animator, out view.playMissionAni)
            .Bind(out view.playMissionObject);
    }

    /// <summary>
    /// The badge and the countdown are made first because the button, the timer and the toggle all
    /// refer to them: the timer writes into the countdown, and the toggle shows either that or the
    /// badge.
    /// </summary>
    static Piece SideButtons(HudView view)
    {
        var claimable = Kit.Badge();
        var countdown = Kit.Caption(null, Theme.kTinySize).Pin(Anchor.Bottom, y: 6);
        var timer = new UITimeTracker { labelTimer = countdown.Part, initialTimeText = "" };
        var toggle = new ToggleSelector { actives = [claimable], inactives = [countdown] };
        return Column(
                Kit.IconButton("Mail", "icon_mail", Tone.Dark, view.OnClickOpenPostBox)
                    .Add(Kit.Badge().Bind(out view.postCount).Bind(out view.postBadge).Hidden()),
                Kit.IconButton("LoginBonus", "icon_gift", Tone.Dark, view.OnClickOpenLoginBonus)
                    .Add(claimable, countdown)
                    .With(timer, out view.loginTimer)
                    .With(toggle, out view.toggleLogin),
                Kit.IconButton("Leaderboard", "icon_trophy", Tone.Dark, view.OnClickOpenLeaderBoard)
            )
            .Gap(14);
    }

    static Piece Blackhole(HudView view)
    {
        // The pill for selling and the countdown are pinned to the same spot, and blackholeToggle
        // chooses between them.
        var ready = Kit.Pill("UI_BLACKHOLE_SELL_ALL", Tone.Go).Pin(Anchor.Bottom, y: 2);
        var countdown = Kit.Pill(null, Tone.Dark).Width(104).Pin(Anchor.Bottom, y: 2);
        // The hungry effect is stored in the view while the node is being built, so the line that
        // switches it off has to come after this one.
        var effects = Node("Effects", BlackholeEffects.Idle(), (view.blackholeFx = BlackholeEffects.Hungry()))
            .At(0, 0)
            .Scaled(0.55f);
        view.blackholeFx.SetActive(false);
        return Kit.Disc(
                Theme.Deep,
                116,
                BlackholePicture.Build(108),
                effects.BindPart(out view.blackholeIdleFx),
                ready,
                countdown
            )
            .Tappable("Blackhole", view.OnClickOpenBlackhole)
            .With(new UITimeTracker { labelTimer = countdown.Part }, out view.blackholeCooltime)
            .With(new ToggleSelector { actives = [ready], inactives = [countdown] }, out view.blackholeToggle)
            .Bind(out view.blackholeObject);
    }

    /// <summary>
    /// The badge starts hidden and is switched on at the start if a building on the home star asks
    /// for it.
    /// </summary>
    static Piece PlanetButtons(HudView view) =>
        Kit.FullScreen(
            CornerButton("Home", "icon_menu_mystar", "UI_HUD_HOME", () => SwapPlace(view))
                .Add(Kit.Badge().Bind(out view.badgeMyHome).Hidden())
        );

    /// <summary>
    /// The materials are bound in the order of their IDs, which ShowMaterial relies on to find the
    /// right label.
    /// </summary>
    static Piece HomePanels(HudView view) =>
        Kit.FullScreen(
            Row(
                    Material(TypeID.BuildMaterial_1).Bind(out view.material_1),
                    Material(TypeID.BuildMaterial_2).Bind(out view.material_2),
                    Material(TypeID.BuildMaterial_3).Bind(out view.material_3),
                    Material(TypeID.BuildMaterial_4).Bind(out view.material_4)
                )
                .Gap(6)
                .Dock(Anchor.TopLeft, kEdge, kPanelsTop),
            CornerButton("Explore", "icon_menu_planet", "UI_HUD_EXPLORE", () => SwapPlace(view)),
            Kit.IconButton(
                    "Boutique",
                    "icon_shirt",
                    Tone.Premium,
                    view.ON_UI_HUD_MINI_CLICK,
                    kCornerButton,
                    "UI_HUD_BOUTIQUE"
                )
                .Dock(Anchor.Bottom, 0, kEdge)
        );

    /// <summary>
    /// Leaving goes through the view's back click, which clears the player's visiting state before
    /// it sends the event.
    /// </summary>
    static Piece VisitPanels(HudView view) =>
        Kit.FullScreen(
            CornerButton("LeaveFriend", "icon_arrow_left", "UI_HUD_BACK", view.ON_UI_HUD_FRIENDSTAR_BACK_CLICK)
        );

    static Piece<Label> Material(int tid) => Kit.AmountPill(TypeID.GetIconName(tid)).Width(126);

    /// <summary>
    /// The Home, Explore and LeaveFriend buttons all take this same corner. They do not collide,
    /// because each belongs to a different panel and one panel shows at a time.
    /// </summary>
    static Piece CornerButton(string name, string icon, string key, Action onClick) =>
        Kit.IconButton(name, icon, Tone.Info, onClick, kCornerButton, key).Dock(Anchor.BottomLeft, kEdge, kEdge);

    /// <summary>
    /// The event flips the controller's flag and the trigger swaps the panels. One without the
    /// other would leave the name and the goal out of step with the buttons.
    /// </summary>
    static void SwapPlace(HudView view)
    {
        view.ON_UI_HUD_HOME_CLICK();
        view.OnClickToggleHud();
    }
}
