/*
 * Holds the parts of the boutique dialog that DlgBoutiqueTemplate binds, and turns taps into
 * events. Two things it settles itself: OnToggleCloset swaps the tab bodies, and OnUpdate hides an
 * arrow when the strip can go no further that way.
 */
namespace Velquin.Game;

public sealed class DlgBoutiqueView : EzAnimateView
{
    /// <summary>The slot of one kind of part.</summary>
    public sealed class PartsResourceView
    {
        public Box ground = null!;
        public Sprite partsIcon = null!;
        public StarRating itemRarity = null!;
    }

    /// <summary>
    /// Slack for rounding in the scroll position. With a range of 1000, the previous arrow shows
    /// above 0.01 and the next arrow below 999.99.
    /// </summary>
    const float kAtAnEnd = 0.01f;

    public Label rpOwned = null!;
    public Label cashOwned = null!;
    public Label medalOwned = null!;
    public Label ticketOwned = null!;

    public SceneObject drawTab = null!;
    public Grid gridGacha = null!;
    public Template gachaItem = null!;
    public ScrollView scrollBar = null!;
    public Button buttonPrev = null!;
    public Button buttonNext = null!;

    public SceneObject avatarRoom = null!;
    public SceneObject spinePos = null!;

    /// <summary>In the order of <see cref="AvatarPartsKind"/>.</summary>
    public readonly PartsResourceView[] partsResource = [new(), new(), new(), new(), new()];
    public Label statPower = null!;
    public Label statLabor = null!;
    public Label statTech = null!;
    public Label statVital = null!;
    public Grid abilityGrid = null!;
    public Template abilityItem = null!;

    public void OnClickGacha1() => SendClick(EventID.UI_BOUTIQUE_GACHA_1);

    public void OnClickGacha11() => SendClick(EventID.UI_BOUTIQUE_GACHA_11);

    public void OnClickPrev() => SendClick(EventID.UI_BOUTIQUE_GACHA_PREV);

    public void OnClickNext() => SendClick(EventID.UI_BOUTIQUE_GACHA_NEXT);

    public void OnClickParts(AvatarPartsKind kind) =>
        SendClick(EventID.UI_BOUTIQUE_SELECT_PARTS, new EventArg { ["PartsKind"] = kind });

    /// <summary>
    /// Swaps the bodies on either change, but sends the event only when the closet opens; going
    /// back to the cards is silent.
    /// </summary>
    public void OnToggleCloset(Toggle tab)
    {
        drawTab.SetActive(!tab.Value);
        avatarRoom.SetActive(tab.Value);
        if (tab.Value)
            SendClick(EventID.UI_BOUTIQUE_SELECT_TOGGLE_CLOSET);
    }

    /// <summary>
    /// Polls the scroll position, so dragging and arrow taps are handled alike. With a range of 0
    /// both tests fail and both arrows are hidden.
    /// </summary>
    protected override void OnUpdate()
    {
        buttonPrev.Owner.SetActive(scrollBar.Distance > kAtAnEnd);
        buttonNext.Owner.SetActive(scrollBar.Distance < scrollBar.Range - kAtAnEnd);
    }
}
