/*
 * Builds the strip of planet icons with its selection mark, swipe area and arrows. Icon taps,
 * arrows and swipes do not change the selection themselves: they send events, directly or through
 * the view, which PlanetNavigationController answers.
 */
namespace Velquin.Game;

static class PlanetNavigationTemplate
{
    public const int kSortOrder = 40;
    public const float kStripY = -366;

    /// <summary>
    /// A galaxy may have at most this many explorable planets, because the controller uses a
    /// planet's index to pick its icon.
    /// </summary>
    const int kMostPlanets = 8;
    const float kIconPitch = 72;
    /// <summary>
    /// Five icons of 72 and a margin of 6 at each end make 372.
    /// </summary>
    const float kStripWidth = 5 * kIconPitch + 12;

    [Template("PlanetNavigation")]
    static SceneObject Build() =>
        Kit.Layer<PlanetNavigationController, PlanetNavigationView>(SortingLayers.kWorld, (_, view) =>
        {
            view.startOrder = kSortOrder;
            view.items = [.. Enumerable.Range(0, kMostPlanets).Select(PlanetIcon)];
            view.pivotItems = new SceneObject("Planets", view.items.Select(icon => icon.Owner));
            view.markSelected = Kit.Plate(Theme.Gold, float.PositiveInfinity)
                .Size(68, 68)
                .Set(ring => (ring.IsHollow, ring.OutlineWidth, ring.OutlineColour) = (true, 4, Theme.Gold))
                .At(0, 0);
            // The mark needs a parent to start with; each selection moves it to another icon.
            view.items[0].Owner.Add(view.markSelected);

            // It reaches up over the planet, since that is what a player tries to drag.
            var swipes = Node("SwipeArea")
                .Size(Screen.kWidth, 600)
                .At(0, 250)
                .With(new SwipeArea(), out view.swipeArea);
            view.swipeArea.onSwipeLeft += view.SwipeLeft;
            view.swipeArea.onSwipeRight += view.SwipeRight;

            return Node(
                    "Strip",
                    swipes,
                    Kit.Plate(Theme.Ink.WithAlpha(0.55f), float.PositiveInfinity).Size(kStripWidth, 76),
                    Node("Window", view.pivotItems).With(new Panel { ClipSize = new Vector2(5 * kIconPitch, 80) }),
                    Arrow("PreviousPlanet", "icon_arrow_left", -1, view.SwipeRight).Bind(out view.arrowL),
                    Arrow("NextPlanet", "icon_arrow_right", 1, view.SwipeLeft).Bind(out view.arrowR)
                )
                .At(0, kStripY);
        });

    static Sprite PlanetIcon(int index)
    {
        var icon = Kit.Icon(null, 56).At(index * kIconPitch, 0);
        var sender = new EventSender { eventID = EventID.UI_PLANET_NAV_CLICK };
        var button = icon.With(sender).Tappable($"{index}", sender.Send).Part;
        // Each tap area is as wide as the pitch, 72 against a picture of 56, so neighbours meet
        // without a gap.
        button.GetComponent<Collider>()!.Size = new Vector2(kIconPitch);

        var padlock = Kit.Icon("icon_lock", 28).At(0, 0).Hidden().Root;
        icon.Root.Add(padlock);
        // Keeps the padlock and the grey tint tied to the button, so callers need only set
        // IsEnabled.
        button.StateChanged += () =>
        {
            padlock.SetActive(!button.IsEnabled);
            icon.Part.Colour = button.IsEnabled ? Colour.White : Theme.Grey;
        };
        return icon.Part;
    }

    /// <summary>
    /// The arrow's centre is 372 / 2 + 32 = 218 from the middle; being 64 wide, it begins at 186,
    /// right at the strip's end.
    /// </summary>
    static Piece Arrow(string name, string icon, int side, Action onClick) =>
        Layers(Kit.Icon(icon, 38)).Size(64, 72).At(side * (kStripWidth / 2 + 32), 0).Tappable(name, onClick);
}
