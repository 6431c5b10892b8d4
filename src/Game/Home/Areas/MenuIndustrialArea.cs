/*
 * Supplies the industrial region number; slots, buttons and events come from MenuAreaBase.
 */
namespace Velquin.Game;

public sealed class MenuIndustrialArea : MenuAreaBase<MenuIndustrialAreaView>
{
    public override int GetRegionNumber() => HomeRegion.kIndustrial;
}

public sealed class MenuIndustrialAreaView : MenuAreaViewBase;
