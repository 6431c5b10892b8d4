using Velquin.Rules;

namespace Velquin.Dev;

sealed class MenuScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open();
        game.EnterGame();
        game.OpenMenu(MenuTab.Creatures);
        studio.Shot("menu-frame");
        game.CloseMenu();

        DlgItemInfo.Show(TypeID.Cash);
        studio.Shot("item-info");
        game.Tap("OK");
        PerkManager.AddAbility(PerkOwnerType.Alien, AbilityKind.FromRow(nameof(AbilityKindAddOreRate), [12, 0])!);
        DlgAbilityInfo.Show();
        studio.Shot("bonuses");
    }
}
