namespace Velquin.Game;

public sealed class DlgBoutiqueItemInfoView : CostumeDetailsView
{
    public Label itemDesc = null!;
    public Label itemDrop = null!;

    /// <summary>On when the part can be put on.</summary>
    public ToggleSelector itemEquip = null!;

    public void OnClickEquip() => SendClick(EventID.UI_BOUTIQUE_PARTS_EQUIPE);

    public void OnClickUnequip() => SendClick(EventID.UI_BOUTIQUE_PARTS_UNEQUIP);
}
