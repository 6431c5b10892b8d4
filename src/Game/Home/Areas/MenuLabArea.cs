/*
 * Supplies the lab region number; slots, buttons and events come from MenuAreaBase.
 */
namespace Velquin.Game;

public sealed class MenuLabArea : MenuAreaBase<MenuLabAreaView>
{
    public override int GetRegionNumber() => HomeRegion.kLab;
}

public sealed class MenuLabAreaView : MenuAreaViewBase;
