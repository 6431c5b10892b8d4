/*
 * Presents a costume part's look, stat, ability and growth for the dialogs that derive from it.
 * CostumePieces binds the shared pieces to these fields, which must happen before either method
 * runs. ShowCostume needs just a row and a level, so it also serves parts that are not owned;
 * ShowGrowth takes the level and experience of an owned one.
 */
namespace Velquin.Game;

/// <summary>What the dialogs that present one costume part have in common.</summary>
public abstract class CostumeDetailsView : EzAnimateView
{
    public sealed class ItemEffectView
    {
        public Sprite icon = null!;
        public Label title = null!;
        public Label value = null!;

        public void Show(string? iconName, string? name, string amount) =>
            (icon.SpriteName, title.Text, value.Text) = (iconName, name ?? "", amount);
    }

    public Sprite itemIcon = null!;
    public Label itemName = null!;
    public StarRating itemRarity = null!;
    public SceneObject spotlight = null!;
    public ToggleSelector effect_1 = null!;
    public ToggleSelector effect_2 = null!;
    /// <summary>
    /// Created here because CostumePieces.Facts passes the fields inside it as out arguments, which
    /// needs an existing object.
    /// </summary>
    public readonly ItemEffectView effectView1 = new();
    public readonly ItemEffectView effectView2 = new();
    public ToggleSelector itemOwned = null!;
    public Label itemLevel = null!;
    public Label itemExp = null!;
    public ProgressBar itemExpBar = null!;

    /// <summary>The part's look, its stat and its ability at a level.</summary>
    public void ShowCostume(AvatarCostumeData row, int level)
    {
        itemIcon.SpriteName = AvatarPartsContext.GetIconName(row, level);
        itemName.Text = TypeID.GetItemName(row.TID);
        itemRarity.Count = row.Rarity;
        foreach (var light in spotlight.GetComponentsInChildren<Sprite>(includeInactive: true))
            light.Colour = RarityColours.Glow(row.Rarity).WithAlpha(0.8f);

        var stat = PlayerFormula.GetAvatarStatValue(row, level);
        // A stat of 0 or less hides the row, so its text is then left alone. The ability below
        // follows the same rule with null.
        effect_1.SetToggleValue(stat > 0);
        if (stat > 0)
            effectView1.Show(
                PlayerFormula.GetChoiceStatKindIcon(row),
                AvatarPartsContext.GetAvailableStatName(row),
                $"+{stat}"
            );

        var ability = AbilityKind.FromRow(row.AbilityKind, row.AbilityParam, level);
        effect_2.SetToggleValue(ability is not null);
        if (ability is not null)
            effectView2.Show(ability.GetIconName(), ability.GetName(), ability.GetValueString());
    }

    public void ShowGrowth(int level, int exp)
    {
        var needed = Formulas.GetLevelUpExp(level);
        itemLevel.Text = $"Lv.{level}";
        itemExp.Text = $"{exp}/{needed}";
        // The cast keeps the fraction: 30 of 120 fills a quarter of the bar.
        itemExpBar.Value = (float)exp / needed;
    }
}
