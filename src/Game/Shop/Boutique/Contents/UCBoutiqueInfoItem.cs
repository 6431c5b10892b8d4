/*
 * Fills one row of a boutique's list with a costume part as it looks at level 1 and, where it
 * transforms, with the icons of its later looks.
 */
namespace Velquin.Game;

/// <summary>A part that a boutique can give, with the looks that it will grow into.</summary>
public sealed class UCBoutiqueInfoItem : EzViewController<UCBoutiqueInfoItemView>
{
    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var row = dataSource.Get<AvatarCostumeData>("CostumeData");
        view.ground.Colour = RarityColours.Ground(row.Rarity);
        view.itemIcon.SpriteName = AvatarPartsContext.GetIconName(row, 1);
        view.itemName.Text = TypeID.GetItemName(row.TID);
        view.itemRarity.Count = row.Rarity;

        var levels = Transformation.LevelsOf(row);
        view.customToggle.SetToggleValue(levels.Length == 0);
        // The pattern takes exactly two levels: 5 and 10, for instance, would fill the previews
        // with Lv5 and Lv10.
        if (levels is not [var second, var third])
            return;

        (view.itemIcon_2.SpriteName, view.customLv_2.Text) = (
            AvatarPartsContext.GetIconName(row, second),
            $"Lv{second}"
        );
        (view.itemIcon_3.SpriteName, view.customLv_3.Text) = (AvatarPartsContext.GetIconName(row, third), $"Lv{third}");
    }
}
