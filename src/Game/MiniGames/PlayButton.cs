namespace Velquin.Game;

/// <summary>The buttons that buy a play. One that the player cannot pay for is grey, and its price stands out.</summary>
static class PlayButton
{
    public static void ShowRp(Button button, Label cost, long price) =>
        Show(button, cost, price, PlayerError.EnoughRp(price, silent: true));

    public static void ShowCash(Button button, Label cost, int price) =>
        Show(button, cost, price, PlayerError.EnoughCash(price, silent: true));

    static void Show(Button button, Label cost, long price, bool canPay) =>
        (button.IsEnabled, cost.Text, cost.Colour) = (
            canPay,
            price.ToPriceString(),
            canPay ? Colour.White : Theme.Pink
        );
}
