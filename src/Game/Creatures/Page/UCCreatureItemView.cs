namespace Velquin.Game;

public sealed class UCCreatureItemView : CreatureRowView
{
    public Sprite raceIcon = null!;
    public Label raceName = null!;
    public Label generation = null!;

    /// <summary>The row's buttons. The page shows them on one row at a time.</summary>
    public SceneObject option = null!;

    public void OnClickCreatureItem() => SendClick(EventID.UI_CREATURE_ITEM);

    public void OnClickCreatureInfo() => SendClick(EventID.UI_CREATURE_INFO);

    public void OnClickCreatureFusion() => SendClick(EventID.UI_CREATURE_FUSION);
}
