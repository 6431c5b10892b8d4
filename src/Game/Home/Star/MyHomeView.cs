/*
 * Shows the star from outside and leads into its three areas. OnCreate makes one panel per area,
 * and ShowStar, run on every enable, renews the station, the entrance pictures and the badges. An
 * entrance opens its panel through OpenArea, while a swipe event sent by a panel goes through
 * Swipe to Slide, which moves that panel out and its neighbour in. The panels share
 * m_dataRenewTime: OpenArea passes it to the panel and keeps the time it gives back.
 */
namespace Velquin.Game;

/// <summary>The star from outside, with its three entrances. It owns the area panels and slides between them.</summary>
public sealed class MyHomeView : EzAnimateView
{
    const int kMainBuildingType = 1;
    const float kRenewSeconds = 300;
    const int kSlideEffectOrder = 5;

    public Template residentTemplate = null!;
    public Template industryTemplate = null!;
    public Template labTemplate = null!;
    public SceneObject areaParent = null!;
    public Sprite spaceShipIcon = null!;
    public SceneObject objStation = null!;
    public SceneObject badgeBonus = null!;
    public Sprite townSprite = null!;
    public Sprite labSprite = null!;
    public Sprite mineSprite = null!;
    public SceneObject badgeResident = null!;
    public SceneObject badgeIndustry = null!;
    public SceneObject badgeLab = null!;
    public SceneObject eventLabor = null!;
    public SceneObject eventTech = null!;
    public SceneObject eventVital = null!;
    public SceneObject eventPower = null!;
    /// <summary>
    /// Seconds one slide takes. Slide blocks input for twice as long.
    /// </summary>
    public float tweenSec = 0.5f;

    MenuResidentialArea m_residentArea = null!;
    MenuIndustrialArea m_industryArea = null!;
    MenuLabArea m_labArea = null!;

    /// <summary>When the friends' avatars last counted as fresh.</summary>
    DateTime m_dataRenewTime = Clock.UtcNow;

    public (MiniGameType Game, SceneObject Button)[] MiniGameButtons =>
        [
            (MiniGameType.Labor, eventLabor),
            (MiniGameType.Tech, eventTech),
            (MiniGameType.Vital, eventVital),
            (MiniGameType.Combat, eventPower),
        ];

    /// <summary>From left to right; none before the star is first shown.</summary>
    IMenuArea[] Areas => m_residentArea is null ? [] : [m_residentArea, m_industryArea, m_labArea];

    public void OpenResidentialArea() => OpenArea(m_residentArea, badgeResident, "Resident");

    public void OpenMiningArea() => OpenArea(m_industryArea, badgeIndustry, "Mining");

    public void OpenLabArea() => OpenArea(m_labArea, badgeLab, "Lab");

    public void CloseAreas() => Areas.Where(area => area.Owner.ActiveSelf).Each(area => area.CloseImmediate());

    public void OnClickMiniGameLabor() => SendClick(EventID.UI_CLICK_MINIGAME_LABOR);

    public void OnClickMiniGameTech() => SendClick(EventID.UI_CLICK_MINIGAME_TECH);

    public void OnClickMiniGameVital() => SendClick(EventID.UI_CLICK_MINIGAME_VITAL);

    public void OnClickMiniGamePower() => SendClick(EventID.UI_CLICK_MINIGAME_POWER);

    public void OnClickStation()
    {
        if (App.Player.IsFriendStar)
            SendClick(EventID.OPEN_SPACE_STATION);
    }

    /// <summary>Brings everything that differs from star to star up to date.</summary>
    public void ShowStar()
    {
        objStation.SetActive(App.Player.IsFriendStar);
        SetOuterBuildingSkin(ShownStar.Context);
        UpdateBadge();
    }

    public void SetOuterBuildingSkin(MyStarContext? star)
    {
        ShowOuterPicture(townSprite, star, HomeRegion.kResidential);
        ShowOuterPicture(mineSprite, star, HomeRegion.kIndustrial);
        ShowOuterPicture(labSprite, star, HomeRegion.kLab);
    }

    /// <summary>
    /// Works the badges out afresh, so one that OpenArea hid comes back if a building there still
    /// calls for attention.
    /// </summary>
    public void UpdateBadge()
    {
        badgeResident.SetActive(NeedsAttention(HomeRegion.kResidential));
        badgeIndustry.SetActive(NeedsAttention(HomeRegion.kIndustrial));
        badgeLab.SetActive(NeedsAttention(HomeRegion.kLab));
    }

    public void RenewTimeUpdate() => m_dataRenewTime = Clock.UtcNow;

    public void TweenAreaR2L(IMenuArea current, IMenuArea next) =>
        Slide(current, next, -Screen.kWidth, "fx_trans_home");

    public void TweenAreaL2R(IMenuArea current, IMenuArea next) =>
        Slide(current, next, Screen.kWidth, "fx_trans_home2");

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        // A swipe to the left goes one step to the right in Areas, a swipe to the right one step
        // back.
        registrar.AddEventListener(EventID.SWIPE_MENU_AREA_L, (sender, _) => Swipe(sender, 1, TweenAreaR2L));
        registrar.AddEventListener(EventID.SWIPE_MENU_AREA_R, (sender, _) => Swipe(sender, -1, TweenAreaL2R));
        registrar.AddEventListener(EventID.TUTO_INFO_REGION, OpenResidentialArea);
        // The picture depends on the level and the skin of the main building, so either change
        // redraws the entrances.
        foreach (string change in (string[])[EventID.PLAYER_BUILDING_LEVEL_UP, EventID.PLAYER_BUILDING_SKIN_CHANGED])
            registrar.AddEventListener(change, () => SetOuterBuildingSkin(ShownStar.Context));
    }

    protected override void OnCreate()
    {
        // Areas tests only m_residentArea for null, so the three panels have to be made together.
        m_residentArea = residentTemplate.Instantiate(areaParent).GetComponent<MenuResidentialArea>()!;
        m_industryArea = industryTemplate.Instantiate(areaParent).GetComponent<MenuIndustrialArea>()!;
        m_labArea = labTemplate.Instantiate(areaParent).GetComponent<MenuLabArea>()!;
        InvokeRepeating(RenewTimeUpdate, kRenewSeconds, kRenewSeconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowStar();
    }

    /// <summary>
    /// During a visit this is false for each region, which turns the badges off.
    /// </summary>
    static bool NeedsAttention(int region) =>
        !App.Player.IsFriendStar
        && App.Player.MyStar.GetBuildingContexts(region).Any(building => building.CanActiveBadge());

    static void ShowOuterPicture(Sprite entrance, MyStarContext? star, int region)
    {
        // A main building that is missing or at level 0 gets the default picture. Otherwise the
        // level picks it, and levels past the end keep the last one: with 3 pictures, level 1
        // takes index 0 and level 5 takes Min(5, 3) - 1 = 2. If the skin is unknown or has no
        // pictures, the entrance keeps the one it had.
        if (star?.GetBuildingContexts(region, kMainBuildingType) is not { Level: > 0 } main)
            entrance.SpriteName = DataService
                .Get<BuildingSkinData>(TypeID.MakeBuildingSkinTID(region, kMainBuildingType, 1))
                .DefualtOuterIcon;
        else if (DataService.Find<BuildingSkinData>(main.GetSkinTID())?.OuterIcons is [_, ..] pictures)
            entrance.SpriteName = pictures[Math.Min(main.Level, pictures.Length) - 1];
    }

    void OpenArea(IMenuArea? area, SceneObject badge, string name)
    {
        if (area is null)
        {
            Lw.Warning("{0} area is null", name);
            return;
        }
        area.Owner.SetActive(true);
        m_dataRenewTime = area.Open(m_dataRenewTime);
        badge.SetActive(false);
    }

    void Swipe(object? sender, int step, Action<IMenuArea, IMenuArea> tween)
    {
        var areas = Areas;
        // A sender that isn't one of the panels gives -1 and is ignored. An empty Areas does too,
        // so the remainder never divides by zero. Adding the length before % keeps the index from
        // going negative: from index 0 a step of -1 gives (0 - 1 + 3) % 3 = 2, and from 2 a step
        // of 1 gives 0.
        if (Array.IndexOf(areas, sender) is >= 0 and var index)
            tween(areas[index], areas[(index + step + areas.Length) % areas.Length]);
    }

    void Slide(IMenuArea current, IMenuArea next, float distance, string effectName)
    {
        // With tweenSec at 0.5 the block lasts 1 second, longer than the slide itself, so the
        // player can't swipe again while the panels are moving.
        InputBlock.On(this);
        Invoke(() => InputBlock.Off(this), 2 * tweenSec);
        if (FxManager.Instance.CreateFx(effectName) is { } effect)
        {
            effect.RelativeSortOrder = kSlideEffectOrder;
            effect.AttachTo(this);
            effect.sortingLayerName = SortingUtil.TopSortingLayerName;
        }
        AudioManager.PlaySound("sfx_jump");

        current
            .tweenGroup.MoveTo(new(distance, 0), tweenSec)
            .OnComplete(() =>
            {
                current.CloseImmediate();
                // OpenArea doesn't set a position, so without this the panel would open off the
                // screen next time.
                current.tweenGroup.Position = Vector2.Zero;
            });
        next.Owner.SetActive(true);
        next.OpenImmediate();
        // Starts a full screen width away, on the side opposite to where the current panel goes,
        // so the two move side by side.
        next.tweenGroup.Position = new(-distance, 0);
        next.tweenGroup.MoveTo(Vector2.Zero, tweenSec);
    }
}
