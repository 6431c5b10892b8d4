/*
 * Builds the scene tree for one building slot and hands its parts to UCBuildingSlotView through
 * the out bindings. Build wraps Content, which lays out the building figure, its tap area, one
 * sign per building state and the options group with badge and menu. The signs overlap in place
 * because the view's ShowState switches them by state. Taps go straight to the view's OnClick
 * methods, and the animator made in Options is what the view's OpenMenu plays.
 */
namespace Velquin.Game;

static class UCBuildingSlotTemplate
{
    const float kBuildingMiddle = 62;
    /// <summary>
    /// Shared by the countdown bar and the finalizing bar, so both appear at the same height when
    /// the state moves from one to the other.
    /// </summary>
    const float kSignY = -30;

    [Template(nameof(UCBuildingSlot))]
    public static SceneObject Build()
    {
        var root = Kit.Item<UCBuildingSlot, UCBuildingSlotView>((_, view) => Content(view));
        // The slot's own panel gets the same layer and order as the TownBuilding in Content.
        // Change them together, or the figure and the rest of the slot sort differently.
        var panel = root.GetComponent<Panel>()!;
        (panel.SortingLayer, panel.SortingOrder) = (MenuAreaTemplate.kLayer, MenuAreaTemplate.kGroundOrder + 1);
        return root;
    }

    /// <summary>
    /// The tap area is a piece of its own beside the figure, so ShowState has to switch both. Each
    /// piece bound to a state field must stay a separate piece, since ShowState activates and
    /// deactivates them one by one.
    /// </summary>
    static Piece Content(UCBuildingSlotView view) =>
        Node(
            "Slot",
            Node("Figure")
                .With(
                    new TownBuilding
                    {
                        sortingLayer = MenuAreaTemplate.kLayer,
                        sortOrder = MenuAreaTemplate.kGroundOrder + 1,
                    },
                    out view.townBuilding
                ),
            Space(170).At(0, kBuildingMiddle).Tappable("Building", view.OnClickSpineBuilding).Bind(out view.tapArea),
            Node(
                    "Markers",
                    Marker("Construct", "icon_plus", Tone.Go, view.OnClickConstruct).Bind(out view.stateSituate),
                    Marker("MoveHere", "icon_move", Tone.Info, view.OnClickEditPosition).Bind(out view.stateEdit),
                    Countdown(view).At(0, kSignY).Bind(out view.stateConstruct),
                    Finish(view).Bind(out view.stateWaitComplete),
                    Kit.Bar(Tone.Collect)
                        .Width(160)
                        .At(0, kSignY)
                        .Bind(out view.completeProgress)
                        .Bind(out view.stateFinalizing)
                )
                .With(Above(0)),
            Options(view).Bind(out view.stateOptions)
        );

    /// <summary>
    /// Markers pass 0 and the option menu passes 1, so an open menu sorts above the signs,
    /// including those of other slots, which use the same layer and base order.
    /// </summary>
    static Panel Above(int order) =>
        new() { SortingLayer = MenuAreaTemplate.kLayer, SortingOrder = MenuAreaTemplate.kMarkerOrder + order };

    /// <summary>The whole plot takes the tap.</summary>
    static Piece Marker(string name, string icon, Tone tone, Action onClick) =>
        Layers(Kit.Disc(tone.Face, 76, Kit.Icon(icon, 50)).Set(disc => disc.Gloss = 0.4f).At(0, -6).Bobbing())
            .Size(176, 150)
            .At(0, 36)
            .Tappable(name, onClick);

    static Piece Countdown(UCBuildingSlotView view)
    {
        // Made before the bar because two things need this same label: the bar shows it, and the
        // tracker writes the remaining time into it.
        var time = Kit.BarText();
        return Kit.Bar(Tone.Info)
            .Width(160)
            .Bind(out view.constructProgress)
            .Add(time, Kit.Icon("icon_clock", 40).Pin(Anchor.Left))
            .With(new UITimeTracker { labelTimer = time.Part }, out view.constructTracker);
    }

    /// <summary>The building takes the tap as well as the sign below it.</summary>
    static Piece Finish(UCBuildingSlotView view) =>
        Layers(
                Kit.Raised(
                        Tone.Collect,
                        20,
                        Row(Kit.Icon("icon_check", 32), Kit.Caption("UI_BUILDING_FINISH", 22)).Gap(4)
                    )
                    .Size(156, 60)
                    .At(0, -72)
                    .Pulsing(0.05f)
            )
            .Size(176, 210)
            .At(0, 44)
            .Tappable("Finish", view.OnClickWaitForEndConstruct);

    /// <summary>
    /// The four badge icons share one disc and are bound separately, so each can be switched alone.
    /// Tapping the disc sends the same click as tapping the building.
    /// </summary>
    static Piece Options(UCBuildingSlotView view)
    {
        var bubble = Kit.Disc(
            Theme.Cream,
            62,
            Kit.Icon("icon_quest", 42).Bind(out view.badgeQuest),
            Kit.Icon("icon_gift", 42).Bind(out view.badgeProduce),
            Kit.Icon("icon_creature", 42).Bind(out view.badgeAssign),
            Kit.Icon("icon_friends", 42).Bind(out view.badgeSupervisor)
        );
        // Pose captures this piece, so it has to exist before the animator is built. Only the
        // height of -104 lasts, as OpenMenu sets X again each time.
        var menu = Menu(view).At(0, -104).With(Above(1)).Bind(out view.menu);
        void Pose(float open)
        {
            // At 0 the menu is switched off entirely, not just made transparent. The opening ease
            // can overshoot 1, so alpha is capped while the scale may follow it: 0.5 gives alpha
            // 0.5 and scale 0.85, and 1.1 gives alpha 1 and scale 1.03.
            menu.Root.SetActive(open > 0);
            (menu.Root.Alpha, menu.Root.Scale) = (Math.Min(open, 1), new(float.Lerp(0.7f, 1, open)));
        }

        // Close runs the pose backwards and ends at Pose(0), which deactivates the menu. Init is
        // the default state, so a new slot starts with its menu hidden. OpenMenu plays "Open" by
        // name, so the names must match.
        var animator = new Animator(
            new AnimatorState("Open", Theme.kEnterSeconds, t => Pose(Ease.OutBack.At(t))),
            new AnimatorState("Close", Theme.kExitSeconds, t => Pose(1 - t)),
            new AnimatorState("Init", pose: _ => Pose(0))
        )
        {
            DefaultState = "Init",
        };
        return Node(
                "Options",
                Kit.Pill(null, Tone.Dark)
                    .FontSize(Theme.kTinySize)
                    .Height(32)
                    .Pad(12, 0)
                    .At(-58, -22)
                    .Bind(out view.level),
                bubble
                    .At(62, 130)
                    .Bobbing(5)
                    .Tappable("Badge", view.OnClickSpineBuilding)
                    .Bind(out view.BadgeActionButton),
                menu
            )
            .With(animator, out view.OptionAnimator);
    }

    /// <summary>
    /// The Function option is built without icon or text because both depend on the building.
    /// OpenMenu fills them in through the bound parts and hides the button if the building has no
    /// registered dialog.
    /// </summary>
    static Piece Menu(UCBuildingSlotView view) =>
        Kit.Card(
                Kit.Line().Bind(out view.menuTitle),
                Row(
                        Option("Info", "icon_wrench", "UI_BUILDING_OPTION_INFO", Tone.Go, view.OnClickBuildingInfo),
                        Option("Function", null, null, Tone.Collect, view.OnClickBuildingFunction)
                            .BindPart(out view.functionIcon)
                            .BindPart(out view.functionName)
                            .Bind(out view.buttonFunction),
                        Option("Skin", "icon_paint", "UI_BUILDING_OPTION_SKIN", Tone.Premium, view.OnClickBuildingSkin),
                        Option("Move", "icon_move", "UI_BUILDING_OPTION_MOVE", Tone.Info, view.OnClickBuildingMove)
                    )
                    .Gap(6)
            )
            .Gap(4)
            .Pad(10, 8, 10, 10)
            .Solid()
            .Named("OptionMenu");

    /// <summary>
    /// The fixed size keeps the buttons equal whatever their caption: four of 98 with three gaps of
    /// 6 take 410 across.
    /// </summary>
    static Piece Option(string name, string? icon, string? key, Tone tone, Action onClick) =>
        Kit.Button(name, tone, onClick, Kit.Icon(icon, 44), Kit.Caption(key, Theme.kTinySize).Width(88)).Size(98, 90);
}
