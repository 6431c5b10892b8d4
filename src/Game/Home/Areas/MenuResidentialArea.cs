/*
 * Supplies the residential region number, which also makes MenuAreaBase answer the tutorial's
 * construction event.
 */
namespace Velquin.Game;

public sealed class MenuResidentialArea : MenuAreaBase<MenuResidentialAreaView>
{
    public override int GetRegionNumber() => HomeRegion.kResidential;
}

public sealed class MenuResidentialAreaView : MenuAreaViewBase;
