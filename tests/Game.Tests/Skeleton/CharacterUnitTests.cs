/*
 * Dresses avatars and a spaceship through their public calls and reads the outcome off the Spine
 * skeleton, as the attachment in a slot, the skin name or the animation name. Worn, from the base
 * class, does the slot reading, and Wearer hands ChangeParts a costume written as a string. Tests
 * that depend on reactivation or on a running animation let game time pass before their last
 * check.
 */
namespace Velquin.Game.Tests;

public sealed class CharacterUnitTests : FigureTest
{
    [Fact]
    public void ANewWearerLeavesNothingOfTheLastCostume()
    {
        var avatar = Avatar.Create(null);
        avatar.ChangePartsFromTID(150107);
        avatar.ChangePartsFromTID(71311);
        // No part exists for 159999, so the call logs an error and must leave the hair and weapon
        // of the two calls before it in place.
        avatar.ChangePartsFromTID(159999);
        Assert.Equal(("hair_150107", "weapon_m11"), (Worn(avatar.Spine, "hair"), Worn(avatar.Spine, "weapon")));
        Assert.Equal(1, Logged("The avatar's part cannot be found. (159999)"));

        avatar.ChangeParts(new Wearer("back=back_150511"));
        // The new costume names no hair or weapon, so those slots must fall back to 150100 and
        // 150300 rather than keep 150107 and m11.
        Assert.Equal(
            ["hair_150100", "weapon_150300", "back_150511"],
            new[] { "hair", "weapon", "back" }.Select(slot => Worn(avatar.Spine, slot))
        );
    }

    [Fact]
    public void AFigureDressedWhileHiddenKeepsItsCostumeWhenShown()
    {
        var panel = new SceneObject("Panel").SetParent(null);
        panel.SetActive(false);
        var avatar = Avatar.Create(panel);
        avatar.ChangeParts(new Wearer("hair=hair_150103"));
        panel.SetActive(true);
        Game.Wait(1);
        Assert.Equal("hair_150103", Worn(avatar.Spine, "hair"));
    }

    [Fact]
    public void AShipPlaysAStepsIntroOnlyWhenAskedAndEndsOnTheNewestStep()
    {
        var ship = AssetService.Instantiate("Spaceship")!.GetComponent<Spaceship>()!;
        ship.UpdateStatus("ship_80101", 0, isPlayAni: true);
        Assert.Equal("0_idle", ship.Spine.AnimationName);

        ship.UpdateStatus("ship_80101", 3, isPlayAni: true);
        Assert.Equal("3_intro", ship.Spine.AnimationName);
        Game.Until(() => ship.Spine.AnimationName == "3_idle", seconds: 5);

        ship.UpdateStatus("ship_80101", 4, isPlayAni: true);
        // The newer step arrives while the intro of step 4 may still be playing. Five seconds
        // later, a leftover switch to the idle of step 4 would show up here as the wrong
        // animation.
        ship.UpdateStatus("ship_80202", 1, isPlayAni: false);
        Game.Wait(5);
        Assert.Equal(("ship_80202", "1_idle"), (ship.Spine.SkinName, ship.Spine.AnimationName));
    }

    sealed class Wearer(string parts) : IEquipSpineParts
    {
        public SpineParts[] GetEquipSpineParts() => [SpineParts.FromString(parts)!];
    }
}
