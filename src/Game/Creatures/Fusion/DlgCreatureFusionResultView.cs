/*
 * Holds the labels and difference marks of the fusion result and turns its two buttons into events
 * for the dialog. The template binds the fields, and the dialog then matches AbilityDiffs by
 * position with the values from CreatureAbilities.
 */
namespace Velquin.Game;

public sealed class DlgCreatureFusionResultView : CreatureProfileView
{
    /// <summary>How far a value lies from the parents' average.</summary>
    public sealed class DiffView
    {
        public SceneObject diffObject = null!;
        public Label diffValue = null!;
        public Sprite arrow = null!;

        /// <summary>Null hides it.</summary>
        public void Show(int? difference)
        {
            // Only null hides the mark; a 0 stays visible, in the muted colour with the arrow
            // turned by -90.
            diffObject.SetActive(difference is not null);
            // Null gives an empty text. A rise has no plus sign, so 3 reads "3" with the arrow
            // unturned, and -3 reads "-3" with it turned by 180.
            diffValue.Text = $"{difference}";
            (diffValue.Colour, arrow.Owner.Rotation) = difference switch
            {
                > 0 => (Theme.GoodText, 0),
                < 0 => (Theme.BadText, 180),
                _ => (Theme.MutedOnLight, -90),
            };
            arrow.Colour = diffValue.Colour;
        }
    }

    public CreaturePortrait parent_1 = null!;
    public CreaturePortrait parent_2 = null!;
    /// <summary>
    /// The marks are made here because the template's Diff fills an existing object.
    /// </summary>
    public readonly DiffView diffPower = new();
    public readonly DiffView diffLabor = new();
    public readonly DiffView diffTech = new();
    public readonly DiffView diffVital = new();
    public Label abilLevelDps = null!;
    public Label abilAddOre = null!;
    public Label abilAddOrePrice = null!;
    public Label abilBonusRp = null!;
    public Label abilBonusOffline = null!;
    public readonly DiffView diffLevelDps = new();
    public readonly DiffView diffAddOre = new();
    public readonly DiffView diffAddOrePrice = new();
    public readonly DiffView diffBonusRp = new();
    public readonly DiffView diffBonusOffline = new();
    public Label retryCost = null!;
    public Button retryButton = null!;

    /// <summary>In the order of <see cref="CreatureAbilities"/>.</summary>
    public DiffView[] AbilityDiffs => [diffLevelDps, diffAddOre, diffAddOrePrice, diffBonusRp, diffBonusOffline];

    /// <summary>
    /// Keep the order of AbilityDiffs, or values and differences would part company.
    /// </summary>
    protected override Label[] AbilityLabels =>
        [abilLevelDps, abilAddOre, abilAddOrePrice, abilBonusRp, abilBonusOffline];

    public void OnClickCreatureFusionRetry() => SendClick(EventID.UI_FUSION_RETRY);

    public void OnClickCreatureFusionGet() => SendClick(EventID.UI_FUSION_GET);
}
