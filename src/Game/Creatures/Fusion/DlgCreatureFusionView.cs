/*
 * Holds the widgets of the dialog that fuses two creatures and turns its taps into events. Both
 * parents use the same layout, CreatureInfoView, so one piece of code can fill either side. The
 * click methods decide nothing themselves: each hands one event to SendClick, and only the request
 * for creature details carries an argument.
 */
namespace Velquin.Game;

public sealed class DlgCreatureFusionView : EzAnimateView
{
    /// <summary>One of the two parents.</summary>
    public sealed class CreatureInfoView
    {
        public CreaturePortrait creatureThumb = null!;
        public Label creatureName = null!;
        public Label abilLevelDps = null!;
        public Label abilAddOre = null!;
        public Label abilAddOrePrice = null!;
        public Label abilBonusRp = null!;
        public Label abilBonusOffline = null!;

        /// <summary>
        /// Builds a new array on each read, so read it after the labels are bound; an array taken
        /// earlier keeps its nulls.
        /// </summary>
        public Label[] AbilityLabels => [abilLevelDps, abilAddOre, abilAddOrePrice, abilBonusRp, abilBonusOffline];
    }

    public const string kSourceName = "1";
    public const string kPartnerName = "2";

    public readonly CreatureInfoView creature_1 = new();
    public readonly CreatureInfoView creature_2 = new();
    public Toggle toggleAppearLeft = null!;
    public Toggle toggleAppearCenter = null!;
    public Toggle toggleAppearRight = null!;
    public Label fusionCost = null!;

    /// <summary>Rows of the abilities beyond the five that either parent has.</summary>
    public SceneObject otherAbilities = null!;

    /// <summary>On shows the empty place with its button, off the partner.</summary>
    public ToggleSelector selectToggle = null!;
    public Button buttonFusion = null!;
    public Label ownedRP = null!;

    /// <summary>
    /// The tapped object's name travels as "Name", so a listener can tell which creature is meant.
    /// </summary>
    public void OnClickCreatureInfo(SceneObject sender) =>
        SendClick(EventID.UI_CREATURE_INFO, new EventArg { ["Name"] = sender.Name });

    public void OnClickFusionSelect() => SendClick(EventID.UI_FUSION_SELECT);

    public void OnClickFusionStart() => SendClick(EventID.UI_FUSION_START);

    public void OnToggleFusion() => SendClick(EventID.CREATURE_FUSION_TOGGLE);
}
