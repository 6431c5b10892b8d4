/*
 * Holds one boutique card's parts and sends its taps as events that carry the boutique's number.
 * Each GachaButtonView shows a price from GachaPrice as icon, amount and tone, the tone also
 * telling whether the player has enough RP or medals.
 */
namespace Velquin.Game;

public sealed class UCBoutiqueGachaItemView : EzView
{
    public sealed class GachaButtonView
    {
        public SceneObject gachaBtn = null!;
        public Sprite iconCost = null!;
        public Label labelCost = null!;

        /// <summary>
        /// Safe to repeat, as it overwrites icon, text and tone. The tone reflects the balance at
        /// the time of the call, so it must be called again when the balance changes.
        /// </summary>
        public void Show(GachaPrice price)
        {
            iconCost.SpriteName = TypeID.GetIconName(price.TID);
            labelCost.Text = price.TID == TypeID.RP ? price.Amount.ToPriceString() : $"{price.Amount}";
            // Relies on the button carrying a ButtonLook.
            gachaBtn.GetComponent<ButtonLook>()!.Tone = ToneOf(price);
        }

        // A grey button still takes the tap, and says what is lacking. Cookies lead to the shop instead.
        static Tone ToneOf(GachaPrice price) =>
            price.TID switch
            {
                TypeID.Cash => Tone.Premium,
                TypeID.RP when !PlayerError.EnoughRp(price.Amount, silent: true) => Tone.Disabled,
                TypeID.Medal when !PlayerError.EnoughMedal(price.Amount, silent: true) => Tone.Disabled,
                _ => Tone.Go,
            };
    }

    public Label gachaName = null!;
    public Label gachaDesc = null!;
    public Sprite gachaImg = null!;
    public SceneObject buttonGrid = null!;
    /// <summary>
    /// Both exist from the start so that the template can bind their fields.
    /// </summary>
    public readonly GachaButtonView btnGacha_1 = new();
    public readonly GachaButtonView btnGacha_11 = new();

    /// <summary>Explains the rising price in research points.</summary>
    public SceneObject notice = null!;
    public SceneObject bulkNotice = null!;
    /// <summary>
    /// Must be set before the first tap; until then events would carry 0.
    /// </summary>
    public int BoutiqueNum;

    /// <summary>
    /// Makes a new EventArg at each read, so an event gets the number as it is at the tap.
    /// </summary>
    EventArg Arguments => new() { ["BoutiqueNum"] = BoutiqueNum };

    public void OnClickGacha1() => SendClick(EventID.UI_BOUTIQUE_GACHA_1, Arguments);

    public void OnClickGacha11() => SendClick(EventID.UI_BOUTIQUE_GACHA_11, Arguments);

    public void OnClickInfo() => SendClick(EventID.UI_BOUTIQUE_GACHA_INFO, Arguments);
}
