/*
 * Runs SortingUtil's depth fix on its object's panel, if it has one.
 */
namespace Vantor;

public sealed class UIPanelTool : Component
{
    public void UpdateAutoDepth()
    {
        if (GetComponent<Panel>() is { } panel)
            SortingUtil.FixPanelDepth(panel, preview: false);
    }
}
