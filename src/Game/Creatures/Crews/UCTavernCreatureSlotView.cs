/*
 * Holds the parts of a creature's card and passes a tap on it to the card as an event, unless it
 * is busy.
 */
namespace Velquin.Game;

public sealed class UCTavernCreatureSlotView : CrewCardView
{
    public CreaturePortrait thumb = null!;
    public Sprite raceIcon = null!;
    public Label gen = null!;

    public void OnClickCreaturePlace() => SendClickUnlessBusy(EventID.UI_TAVERN_CREATURE_PLACE);
}
