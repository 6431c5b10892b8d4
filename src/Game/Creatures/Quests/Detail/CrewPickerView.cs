/*
 * Holds the needs, crew places and card list that DlgCrewPicker fills.
 */
namespace Velquin.Game;

public abstract class CrewPickerView : EzAnimateView
{
    public readonly QuestNeedsView needs = new();
    public readonly CrewSlotsView crew = new();
    public ScrollView scrollGrid = null!;
    public Grid listGrid = null!;
    public Template listItem = null!;
}
