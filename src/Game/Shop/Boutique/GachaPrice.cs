namespace Velquin.Game;

/// <summary>What a draw would cost now. The server decides in the same way.</summary>
public readonly record struct GachaPrice(int TID, int Amount)
{
    const int kPaidOfEleven = 10;

    /// <summary>Tickets come first, where they are accepted and there are enough.</summary>
    public static GachaPrice Of(BoutiqueInfoData boutique, bool isEleven)
    {
        var units = isEleven ? kPaidOfEleven : 1;
        if (boutique.TicketAvailable == 1 && App.Player.Inventory.GetItemCount(TypeID.BoutiqueTicket) >= units)
            return new(TypeID.BoutiqueTicket, units);

        return boutique.Price[0] == TypeID.RP
            ? new(
                TypeID.RP,
                PlayerFormula.MakeBoutiqueRpPrice(DailyResetData.GetValue(DailyCounterKey.kBoutiqueBuyCountByRP))
            )
            : new(boutique.Price[0], boutique.Price[1] * units);
    }
}
