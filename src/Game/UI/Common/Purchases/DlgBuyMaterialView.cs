/*
 * Holds the parts of the material purchase window.
 */
namespace Velquin.Game;

public sealed class DlgBuyMaterialView : EzAnimateView
{
    public sealed class MaterialItemView
    {
        public SceneObject item = null!;
        public Label count = null!;
    }

    public Grid itemGrid = null!;
    /// <summary>
    /// Created up front because the template binds into these rows; their number limits the
    /// materials shown.
    /// </summary>
    public MaterialItemView[] materials = [new(), new(), new(), new()];
    public Label cashPrice = null!;
}
