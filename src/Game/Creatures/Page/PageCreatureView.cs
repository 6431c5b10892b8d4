namespace Velquin.Game;

public sealed class PageCreatureView : EzPanelView
{
    /// <summary>On shows the list; its twin <see cref="toggleHiring"/> shows the hatchery.</summary>
    public Toggle toggleOwning = null!;
    public Toggle toggleHiring = null!;
    public ScrollView scrollList = null!;
    public Grid gridList = null!;
    public Template listItem = null!;

    /// <summary>Shown while no creature is listed: where to get one.</summary>
    public Label emptyNote = null!;
    public Label ownedRP = null!;
    public Label costRP = null!;

    /// <summary>Grey while the player cannot pay, yet tappable, so that a tap says what is lacking.</summary>
    public ButtonLook hatchLook = null!;
    public Label maxCreature = null!;
    public Label curCreature = null!;
    public Toggle filterAll = null!;
    public Toggle filterRace1 = null!;
    public Toggle filterRace2 = null!;
    public Toggle filterRace3 = null!;
    public Toggle filterRace4 = null!;
    public Toggle filterRace5 = null!;

    /// <summary>On puts the highest generation first.</summary>
    public Toggle sortGen = null!;

    /// <summary>By species; 0 is all of them.</summary>
    public Toggle[] Filters => [filterAll, filterRace1, filterRace2, filterRace3, filterRace4, filterRace5];

    public void OnClickHireByRP() => SendEvent(EventID.UI_CREATURE_HIRE, new EventArg { ["isTutorial"] = 0 });

    public void OnToggleValueChanged(Toggle sender) =>
        SendEvent(EventID.UI_TOGGLE_CREATURE_SORT, new EventArg { ["UIToggle"] = sender });

    public void OnSortGenToggleValueChanged() => SendEvent(EventID.UI_TOGGLE_SORTGEN_SORT);

    public void Reposition()
    {
        gridList.Reposition();
        scrollList.ResetPosition();
    }
}
