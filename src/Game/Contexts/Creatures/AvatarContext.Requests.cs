namespace Velquin.Game;

// Drawing, wearing and taking off costume parts.
public sealed partial class AvatarContext
{
    /// <summary>A boutique draw of one part or eleven for the current player.</summary>
    public static IPromise<AvatarPartsContext[]> ReqPartsGacha(bool isGacha11, int boutiqueNumber) =>
        LogEvent.ReqPartsGacha(isGacha11 ? 11 : 1, boutiqueNumber).Map(ReceiveDraw).ShowingErrors();

    /// <summary>Whether the request was sent. The part is worn once the server agrees; a refusal shows nothing.</summary>
    public bool ReqEquip(int partsTid)
    {
        if (FindParts(partsTid) is not { } part)
        {
            Lw.Warning("Trying to wear a part that is not owned");
            return false;
        }

        LogEvent
            .ReqPartsEquip(TypeID.GetAvatarPartsKind(partsTid), partsTid)
            .Then(response =>
            {
                EquipPartsIdMap[response.PartsKind] = response.PartsTid;
                SendEquipped(response.PartsKind, part);
            });
        return true;
    }

    /// <summary>Whether the request was sent. The part comes off once the server agrees; a refusal shows nothing.</summary>
    public bool ReqUnequipAt(int partsKind)
    {
        if (!IsEquipAt(partsKind))
        {
            Lw.Warning("No part is worn in this place.");
            return false;
        }

        LogEvent
            .ReqUnequipAt(partsKind)
            .Then(response =>
            {
                EquipPartsIdMap.Remove(response.PartsKind);
                SendEvent(EventID.AVATAR_PARTS_UNEQUIP, new EventArg { ["Kind"] = response.PartsKind });
            });
        return true;
    }

    static AvatarPartsContext[] ReceiveDraw(LogEvent.ReqPartsGachaResponse response)
    {
        var player = App.Player;
        player.Avatar.AddAvatarParts(response.Results);
        if (response.BuyType == BoutiqueBuyType.Rp)
            DailyResetData.SetValue(DailyCounterKey.kBoutiqueBuyCountByRP, response.BuyRpCount);

        if (response.BuyType == BoutiqueBuyType.Tickets)
            player.Inventory.UpdateItemCount(new CountableItem(TypeID.BoutiqueTicket, response.RemainTicketCount));
        else
            player.SetCurrencyBalance(response);
        return response.Results;
    }
}
