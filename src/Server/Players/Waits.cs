namespace Velquin.Server;

static class Waits
{
    /// <summary>
    /// Charges the cookies that end a wait now: nothing once it is over, so that a repeat is free. The offer may be
    /// more than is charged, because the game fixes its price when the dialog opens.
    /// </summary>
    /// <returns>The cookies charged.</returns>
    public static int PayToEnd(this Call call, DateTime finishTime, string offerAttribute)
    {
        var offer = call.Args.Int(offerAttribute);
        if (finishTime <= call.Now || (offer == 0 && call.HasPassed(finishTime)))
        {
            call.Wallet.Restate();
            return 0;
        }
        Refusal.Unless(offer > 0, ErrorCode.NotReady);
        Refusal.Unless(
            offer >= Formulas.GetRedueceTimeCash(finishTime, call.Now + Call.kSkew, 1),
            ErrorCode.PriceChanged
        );
        var price = Math.Min(offer, Formulas.GetRedueceTimeCash(finishTime, call.Now, 1));
        call.Wallet.Take(TypeID.Cash, price);
        return price;
    }
}
