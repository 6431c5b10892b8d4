/*
 * Registers one template for each of the three areas and builds its scene tree in code. Content
 * fills the view that MenuAreaBase reads later: the slot template, the place anchors, the animator
 * states, the toggle and the buttons. The places and the roads both take their height and draw
 * order from s_rows. The order of the places in it also fixes the location index that is sent to
 * the server. Controls lie above the town, with one group for usual use and one for choosing a
 * place.
 */
namespace Velquin.Game;

/// <summary>An area is three rows of places, each with a road in front of it. The backdrops are drawn to match.</summary>
static class MenuAreaTemplate
{
    public const string kLayer = SortingLayers.kHud;
    public const int kGroundOrder = 100;

    /// <summary>Of markers and menus, which nothing in the town may cover.</summary>
    public const int kMarkerOrder = 300;

    const int kOrdersPerRow = 40;
    const float kRoadBelowRow = 74;
    const float kButtonSize = 120;
    const float kButtonsY = -492;

    // The server takes as many places as BuildingRules.kPlacesPerArea says.
    static readonly (float Y, float[] Places)[] s_rows =
    [
        (206, [-208, 0, 208]),
        (-30, [-112, 112]),
        (-266, [-208, 0, 208]),
    ];

    public static string NameKey(int region) => $"UI_AREA_NAME_{region}";

    [Template(nameof(MenuResidentialArea))]
    static SceneObject Residential() => Build<MenuResidentialArea, MenuResidentialAreaView>();

    [Template(nameof(MenuIndustrialArea))]
    static SceneObject Industrial() => Build<MenuIndustrialArea, MenuIndustrialAreaView>();

    [Template(nameof(MenuLabArea))]
    static SceneObject Lab() => Build<MenuLabArea, MenuLabAreaView>();

    static SceneObject Build<TArea, TView>()
        where TArea : MenuAreaBase<TView>, new()
        where TView : MenuAreaViewBase, new() => new Piece(Kit.Layer<TArea, TView>(kLayer, Content)).Hidden();

    static Piece Content<TView>(MenuAreaBase<TView> area, TView view)
        where TView : MenuAreaViewBase
    {
        int region = area.GetRegionNumber();
        (view.sortOnStart, view.panel.SortingOrder) = (false, kGroundOrder);
        view.slotTemplate = Template.Get(nameof(UCBuildingSlot));
        // Numbers the places from left to right and row by row: 0 to 2 in the upper row, 3 and 4
        // in the middle, 5 to 7 in the lower. Changing s_rows shifts these numbers, by which
        // buildings are looked up.
        view.buildingSlots = [.. s_rows.SelectMany((row, index) => row.Places.Select(x => Place(region, index, x)))];
        foreach (var (index, place) in view.buildingSlots.Index())
            place.Name = $"Place_{index}";
        AddStates(view.animator, view.Owner);

        var swipes = view.Owner.AddComponent<SwipeArea>();
        swipes.onSwipeLeft += area.SwipeL;
        swipes.onSwipeRight += area.SwipeR;

        var ground = Kit.TapCatcher("Ground", area.CloseInPlaceMenu);
        // Lets a swipe that begins on the ground reach the swipe area; a tap still closes the open
        // menu.
        ground.Part.GetComponent<Collider>()!.BlocksGestures = false;
        // Backdrop, places, roads and controls share this one group, so they slide together in a
        // swipe.
        area.tweenGroup = Node(
                "Town",
                Kit.Image($"area_{region}"),
                ground,
                Node("Places", view.buildingSlots.Select(place => new Piece(place))),
                Roads(region),
                Controls(area, view).With(new Panel { SortingLayer = kLayer, SortingOrder = kMarkerOrder - 1 })
            )
            .At(0, 0);
        return area.tweenGroup;
    }

    static void AddStates(Animator animator, SceneObject screen)
    {
        // Goes from 0, unseen and enlarged to 1.15, to 1, opaque and at normal size; 0.5 gives a
        // scale of 1.075.
        void Pose(float shown) => (screen.Alpha, screen.Scale) = (shown, new(float.Lerp(1.15f, 1, shown)));

        // DialogExit takes the pose back from 1 to 0, and FullSize holds it at 1, which also
        // undoes an exit that was cut short.
        animator
            .Add(new("DialogEnter", Theme.kEnterSeconds, t => Pose(Ease.OutCubic.At(t))))
            .Add(new("DialogExit", Theme.kExitSeconds, t => Pose(1 - t)))
            .Add(new("FullSize", pose: _ => Pose(1)));
    }

    /// <summary>
    /// Rows 0, 1 and 2 start at 110, 150 and 190, so a lower row covers the one above it, and all
    /// three stay under the controls at 299.
    /// </summary>
    static int OrderOf(int row) => kGroundOrder + 10 + row * kOrdersPerRow;

    static SceneObject Place(int region, int row, float x) =>
        Node("Place", Kit.Image($"area_plot_{region}"))
            .At(x, s_rows[row].Y)
            .With(new BuildingSlotSorter { baseSortOrder = OrderOf(row) });

    static Piece Roads(int region)
    {
        // The roads run at heights 132, -104 and -340 and start at the draw order of their row.
        WayPoints[] roads = [.. s_rows.Select((row, index) => Road(row.Y - kRoadBelowRow, OrderOf(index)))];
        return Node("Roads", roads.Select(road => new Piece(road.Owner)))
            .With(new TownUnitManager { region = region, waypoints = roads });
    }

    /// <summary>From edge to edge, by one of two stops in the middle.</summary>
    static WayPoints Road(float y, int order)
    {
        var road = new SceneObject("Road").AddComponent(new WayPoints { sortingLayer = kLayer, startOrder = order });
        // Adds a node and links each given node to it, in that direction only.
        WayPointNode Stop(float x, float offY, params WayPointNode[] from)
        {
            var node = road.AddNode();
            node.Owner.Position = new(x, y + offY);
            from.Each(previous => previous.neighbors.Add(node));
            return node;
        }

        // Inner calls run first, so the nodes are created from west to east. From -190 the way
        // splits to -50, slightly higher, or 60, slightly lower, and joins again at 190.
        var west = Stop(-190, -4, Stop(-296, 0));
        Stop(296, 0, Stop(190, 4, Stop(-50, 10, west), Stop(60, -12, west)));
        return road;
    }

    static Piece Controls<TView>(MenuAreaBase<TView> area, TView view)
        where TView : MenuAreaViewBase
    {
        // The arrows call the swipe handlers, the left one acting as a swipe to the right, so they
        // obey the same checks as a real swipe.
        var usual = Node(
            "Usual",
            Kit.IconButton("CloseArea", "icon_menu_mystar", Tone.Info, area.Close, kButtonSize, "UI_HUD_BACK")
                .At(-244, kButtonsY),
            Node(
                    "Neighbours",
                    Kit.IconButton("PreviousArea", "icon_arrow_left", Tone.Dark, area.SwipeR, 60).At(-168, 434),
                    Kit.IconButton("NextArea", "icon_arrow_right", Tone.Dark, area.SwipeL, 60).At(168, 434)
                )
                .Bind(out SceneObject neighbours),
            Kit.IconButton(
                    "Assign",
                    "icon_creature",
                    Tone.Premium,
                    view.OnClickAreaAssign,
                    kButtonSize,
                    "UI_AREA_ASSIGN"
                )
                .At(112, kButtonsY)
                .Bind(out view.buttonAssign),
            Kit.IconButton("Build", "icon_building", Tone.Collect, view.OnClickAreaBuild, kButtonSize, "UI_AREA_BUILD")
                .At(244, kButtonsY)
                .Bind(out view.buttonBuild)
        );
        // Lies at the same height as the usual buttons, which the toggle exchanges for it.
        var choosing = Kit.ListRow(
                Kit.Heading("UI_AREA_CHOOSE_PLACE").Left().Grow(),
                Kit.Button("CancelPlacing", "UI_CANCEL", Tone.Stop, view.OnClickAreaBuildCancel).Width(180)
            )
            .Pad(28, 14, 16, 14)
            .Width(608)
            .At(0, kButtonsY);
        return Node(
                "Controls",
                Stock().At(0, 524),
                Kit.Ribbon(NameKey(area.GetRegionNumber())).Size(260, 68).At(0, 434),
                usual,
                choosing
            )
            .With(new HintLook(neighbours, area.HasLearntToSwipe))
            .With(new ToggleSelector { actives = [usual], inactives = [choosing] }, out view.toggleButtons);
    }

    static Piece Stock()
    {
        var stock = new AreaStock();
        // Takes four consecutive type ids from BuildMaterial_1 on; the labels keep that order in
        // stock.materials.
        Piece<Label>[] materials =
        [
            .. Enumerable.Range(TypeID.BuildMaterial_1, 4).Select(tid => Balance(TypeID.GetIconName(tid))),
        ];
        stock.materials = [.. materials.Select(material => material.Part)];
        return Kit.DarkCard(
                Row(
                        Balance("icon_exploration").Bind(out stock.researchPoints),
                        Balance("icon_cookie").Bind(out stock.cookies)
                    )
                    .Add(materials)
                    .Justify(Align.Stretch)
                    .Gap(8)
            )
            .Pad(14, 10)
            .Width(616)
            .With(stock);
    }

    static Piece<Label> Balance(string? icon) => Kit.Amount(icon, Theme.kSmallSize);
}
