namespace Velquin.Server;

/// <summary>One reward a day along a calendar that repeats. A day missed is not lost.</summary>
static class LoginBonus
{
    /// <summary>Today's day of the calendar, whether it has been claimed or not.</summary>
    public static GSLoginBonus Info(Call call)
    {
        var calendar = call.Tables.All<LoginBonusData>();
        var isClaimed = call.Player.Today.HasLoginBonus;
        var index = (call.Player.LoginBonusesClaimed - (isClaimed ? 1 : 0)) % calendar.Count;
        return new GSLoginBonus
        {
            CanRecieve = !isClaimed,
            Day = index + 1,
            ItemTID = calendar[index].ItemID,
            Count = calendar[index].Count,
            NextRecieveTimeLong = UnixTime.NextMidnight(call.Now),
        };
    }

    public static object Claim(Call call)
    {
        Refusal.Unless(!call.Player.Today.HasLoginBonus, ErrorCode.AlreadyClaimed);
        call.Player.Today.HasLoginBonus = true;
        call.Player.LoginBonusesClaimed++;

        var bonus = Info(call);
        call.Wallet.Give(bonus.ItemTID, bonus.Count);
        var answer = Json.Of(bonus);
        // A currency's total is in the balances, and may not fit this 32-bit field.
        answer["TotalCount"] = call.Wallet.Count(bonus.ItemTID);
        return answer;
    }
}
