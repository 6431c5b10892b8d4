/*
 * Builds the home star and binds its parts to the controller and the view. The globe holds the
 * units, the three area entrances, the ship, the station and the mini-game buttons, so they move
 * with it when the controller plays an entry or an exit. The areas get a node beside the globe and
 * are handed over as templates. Pictures, badges and mini-game buttons start empty or hidden, and
 * are filled or shown later.
 */
namespace Velquin.Game;

static class MyHomeTemplate
{
    const float kRadius = 230;
    const int kSortOrder = 30;

    /// <summary>
    /// Registered under a plain name and not that of the controller, so a lookup must use "MyHome".
    /// </summary>
    [Template("MyHome")]
    public static SceneObject Build() => Kit.Layer<MyHomeController, MyHomeView>(SortingLayers.kWorld, Content);

    static Piece Content(MyHomeController home, MyHomeView view)
    {
        // The areas lie below this view in the tree, but keep a layer of their own.
        (view.sortOnStart, view.panel.SortingOrder) = (false, kSortOrder);
        // The areas are not built here; the view only gets what it needs to make them.
        view.residentTemplate = Template.Get(nameof(MenuResidentialArea));
        view.industryTemplate = Template.Get(nameof(MenuIndustrialArea));
        view.labTemplate = Template.Get(nameof(MenuLabArea));
        // Stays off until OnEnterBegan switches it on.
        view.SetActive(false);

        // Positions are relative to the middle of the globe. The industrial area and the lab
        // mirror each other at -112 and 112, with the homes above them.
        var globe = Node(
                "Globe",
                Kit.Icon("bg_glow", 900).Tint(Theme.PaleGold.WithAlpha(0.3f)),
                Kit.Image("home_star"),
                PlanetUnitTemplate.Group(kRadius, miners: 0).BindPart(out home.unitGroup),
                Entrance(
                        "Residential",
                        HomeRegion.kResidential,
                        view.OpenResidentialArea,
                        out view.townSprite,
                        out view.badgeResident
                    )
                    .At(0, 140),
                Entrance(
                        "Industrial",
                        HomeRegion.kIndustrial,
                        view.OpenMiningArea,
                        out view.mineSprite,
                        out view.badgeIndustry
                    )
                    .At(-112, -46),
                Entrance("Lab", HomeRegion.kLab, view.OpenLabArea, out view.labSprite, out view.badgeLab).At(112, -46),
                Node("Ship", Kit.Icon(null, 92).Bobbing(7).Bind(out view.spaceShipIcon)).At(140, 300),
                Station(view).At(0, -410),
                MiniGames(view).At(0, -372)
            )
            .At(0, 0);
        // The states are made for the globe but given to the view's animator, the one that the
        // controller plays. The "Areas" node is a sibling of the globe and takes no part in the
        // movement.
        PlanetMotion.States(globe).Each(state => view.animator.Add(state));
        return Node("Star", globe, Node("Areas").Bind(out view.areaParent));
    }

    /// <summary>
    /// The picture starts without a sprite and is handed out with the badge, so that both can be
    /// set later. The region number picks the name's text key. The whole 180 by 190 field takes the
    /// tap, not just the picture.
    /// </summary>
    static Piece Entrance(string name, int region, Action open, out Sprite picture, out SceneObject badge) =>
        Layers(
                Kit.Icon(null, 176).At(0, 6).Bind(out picture),
                Kit.Pill(MenuAreaTemplate.NameKey(region), Tone.Dark)
                    .Add(Kit.Badge().Pin(Anchor.TopRight, -2, 0).Hidden().Bind(out badge))
                    .At(0, -84)
            )
            .Size(180, 190)
            .Tappable(name, open);

    /// <summary>
    /// The disc is the bonus badge: hidden here, and shown by SetReward while there are points to
    /// collect. The tap belongs to the whole station, so it works without the badge too and then
    /// leads to the notice.
    /// </summary>
    static Piece Station(MyHomeView view) =>
        Layers(
                Kit.Image("home_station").Bobbing(5),
                Kit.Disc(Theme.Cream, 54, Kit.Icon("icon_exploration", 38))
                    .Pin(Anchor.TopRight, -8, -14)
                    .Pulsing()
                    .Hidden()
                    .Bind(out view.badgeBonus)
            )
            .Size(140, 130)
            .Tappable("Station", view.OnClickStation)
            .Bind(out view.objStation);

    /// <summary>
    /// Each button is bound to a field of its own, since the games become available one by one.
    /// </summary>
    static Piece MiniGames(MyHomeView view) =>
        Row(
            MiniGame("Power", "icon_creature_power", "UI_STATUS_POWER", view.OnClickMiniGamePower)
                .Bind(out view.eventPower),
            MiniGame("Labor", "icon_creature_labor", "UI_STATUS_LABOR", view.OnClickMiniGameLabor)
                .Bind(out view.eventLabor),
            MiniGame("Tech", "icon_creature_tech", "UI_STATUS_TECH", view.OnClickMiniGameTech).Bind(out view.eventTech),
            MiniGame("Vital", "icon_creature_vital", "UI_STATUS_VITAL", view.OnClickMiniGameVital)
                .Bind(out view.eventVital)
        );

    /// <summary>
    /// The name makes the button's own, so "Power" gives "MiniGamePower". It starts hidden, and
    /// UpdateMiniGameAvailable shows it when its game is on offer at home.
    /// </summary>
    static Piece MiniGame(string name, string icon, string key, Action onClick) =>
        Kit.IconButton($"MiniGame{name}", icon, Tone.Dark, onClick, 98, key).Hidden();
}
