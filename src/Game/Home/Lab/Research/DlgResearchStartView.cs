/*
 * Holds the dialog's labels and passes the start click on as an event.
 */
namespace Velquin.Game;

public sealed class DlgResearchStartView : EzAnimateView
{
    public Label material_1 = null!;
    public Label material_2 = null!;
    public Label material_3 = null!;
    public Label material_4 = null!;
    public Button btnStart = null!;

    /// <summary>
    /// The order counts: ShowMaterials pairs it with the rules.
    /// </summary>
    public Label[] Materials => [material_1, material_2, material_3, material_4];

    public void OnClickResearchStart() => SendClick(EventID.UI_RESEARCH_START);
}
