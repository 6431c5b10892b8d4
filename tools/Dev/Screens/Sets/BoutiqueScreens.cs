/*
 * Takes pictures of the boutique in one rich game, from an empty closet to a dressed avatar. The
 * order matters: the closet is shot before anything is drawn, Draw then earns the parts, and
 * DressUp wears them. Each tap relies on the tab or dialog that the step before left open.
 */
using Velquin.Rules;

namespace Velquin.Dev;

sealed class BoutiqueScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        game.EnterGame();
        DlgBoutique.Show();
        studio.Shot("boutique");
        game.Tap("AvatarTab");
        studio.Shot("boutique-avatar-new");
        game.Tap("Weapon");
        game.Tap("Part150312");
        studio.Shot("boutique-part-unowned");
        game.Tap("DlgBoutiqueItemInfo/Close");
        game.Tap("OwnedOnly");
        studio.Shot("boutique-closet-empty");
        game.Tap("DlgBoutiqueParts/Close");
        game.Tap("DrawTab");
        game.Tap("Next");
        studio.Shot("boutique-salon");
        Draw(studio, game);
        DressUp(studio, game);
    }

    static void Draw(Studio studio, Driver game)
    {
        game.Tap("Boutique2/DrawEleven");
        studio.Shot("boutique-curtain");
        // These pictures follow one running animation, so their settle times add up, and changing
        // one shifts the moment that the next one catches.
        studio.Shot("boutique-whirl", 0.8);
        studio.Shot("boutique-cube", 1.6);
        game.Tap("Cube");
        game.Until("NextResult");
        studio.Shot("boutique-result");
        game.Tap("Skip");
        studio.Shot("boutique-summary", 1);
        game.Tap("CloseResults");

        game.Tap("Next");
        game.Wait(0.3);
        game.Tap("Boutique3/Contents");
        game.Wait(0.5);
        studio.Shot("boutique-contents");
        game.Wheel(default, -40);
        studio.Shot("boutique-contents-end");
        game.Tap("DlgBoutiqueInfo/Close");
        // Three draws of eleven, made without the screen, give 33 more parts, so that the single
        // draw after them is likely to bring one already owned, as the duplicate picture needs.
        for (var i = 0; i < 3; i++)
            game.Await(AvatarContext.ReqPartsGacha(isGacha11: true, boutiqueNumber: 3));
        game.Tap("Boutique3/DrawOne");
        game.OpenCube();
        studio.Shot("boutique-duplicate", 2);
        game.Tap("Done");
    }

    static void DressUp(Studio studio, Driver game)
    {
        var avatar = App.Player.Avatar;
        // Wears the rarest owned part of each kind. A group has at least one part, so MaxBy finds
        // one.
        foreach (var parts in avatar.GetOwiningParts().GroupBy(part => part.Row.Part))
            avatar.ReqEquip(parts.MaxBy(part => part.Row.Rarity)!.TID);
        game.Tap("AvatarTab");
        studio.Shot("boutique-avatar");
        game.Tap("Weapon");
        studio.Shot("boutique-closet");
        // The tile is named after the TID of the weapon now worn, so the draws must have left the
        // player with a weapon.
        game.Tap($"Part{avatar.GetEquipPartsAt((int)AvatarPartsKind.Weapon)!.TID}");
        studio.Shot("boutique-part");
    }
}
