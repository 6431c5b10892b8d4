namespace Velquin.Game;

/// <summary>What every row that lists a creature shows: who it is, and where it works.</summary>
public abstract class CreatureRowView : EzView
{
    public CreaturePortrait creatureThumb = null!;
    public Label creatureName = null!;
    public SceneObject inPlaceMark = null!;
    public Label inPlaceName = null!;
    public SceneObject inQuestMark = null!;

    public void ShowWork(AlienContext creature)
    {
        var building = creature.IsRunningQuest() ? null : creature.GetAssignedBuildingContext();
        inQuestMark.SetActive(creature.IsRunningQuest());
        inPlaceMark.SetActive(building is not null);
        if (building is not null)
            inPlaceName.Text = building.GetName();
    }
}
