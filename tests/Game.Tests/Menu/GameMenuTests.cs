/*
 * Checks the menu as a whole: that it remembers its page, that the quest badge comes and goes, and
 * that the gold dialog and the bonus summary, both opened from the main scene, show the right
 * things. MenuTest has already entered the game before each test.
 */
namespace Velquin.Game.Tests;

public sealed class GameMenuTests : MenuTest
{
    [Fact]
    public void Closing_disables_the_page_and_the_menu_reopens_on_it()
    {
        Game.OpenMenu(MenuTab.Shop);
        var shop = Shown<PageShop>();
        Assert.False(Game.Sees(nameof(PageMission)));

        Game.CloseMenu();
        // The page is disabled rather than destroyed, so the same instance can be checked again
        // after reopening.
        Assert.False(shop.IsActiveAndEnabled);

        Game.Tap("Menu");
        Game.Wait(0.5);
        Assert.True(shop.IsActiveAndEnabled);
        Assert.True(Game.Sees("TabShop/Selected"));
    }

    [Fact]
    public void The_quest_badge_shows_for_an_achievement_until_its_tab_is_pressed()
    {
        Game.OpenMenu(MenuTab.Options);
        Assert.False(Game.Sees("TabQuests/Badge"));
        Game.CloseMenu();
        var kind = Player
            .Achievement.Values.Select(mission => mission.GetMissionKind())
            .OfType<MissionKindMinerHire>()
            .Single();
        // Fills the record up to its target in the client's data, which makes the achievement
        // claimable without any hiring.
        kind.CurrentRecord = [kind.TargetValue, 0];

        Game.OpenMenu(MenuTab.Options);
        Assert.True(Game.Sees("TabQuests/Badge"));

        Game.OpenMenu(MenuTab.Quests);
        Assert.False(Game.Sees("TabQuests/Badge"));
        // Opening the quests clears the tab's badge, while the badge inside the page still points
        // to the achievement.
        Assert.True(Game.Sees("PageMission/2/Badge"));
    }

    [Fact]
    public void The_gold_dialog_leads_to_the_shop()
    {
        Game.Tap("AddGold");
        Game.Tap("GoToShop");
        Game.Until(() => Game.CanTap("FreeCookies") && !Game.Sees(nameof(DlgGoldCharge)));
    }

    [Fact]
    public void The_bonus_summary_signs_discounts_and_greys_empty_shares()
    {
        // Removes the perks already in force, so that the 15 added next is the whole total.
        PerkManager.ClearAll();
        PerkManager.AddAbility(PerkOwnerType.Alien, AbilityKind.FromRow(nameof(AbilityKindSubOreHp), [15, 0])!);
        Game.Tap("Abilities");
        Game.Wait(0.5);

        var row = Shown<UCAbilityItemView>();
        // A discount keeps its minus sign even at zero, and the empty share is told apart by its
        // grey colour.
        Assert.Equal(("-15%", "-15%", "-0%"), (row.abilityValue.Text, row.creatureValue.Text, row.minerValue.Text));
        Assert.Equal((Theme.Ink, Theme.Grey), (row.creatureValue.Colour, row.minerValue.Colour));
    }
}
