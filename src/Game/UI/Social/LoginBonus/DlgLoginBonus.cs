/*
 * Shows the login calendar and collects the gift that is due. SetDataSource leads through
 * CheckReceiveTime to SetDataItem, which requests the reward or just draws the cells. When the
 * countdown ends, CompleteTime asks the server again and collects the next gift into the same
 * cells. The cells are created once per opening; after that UpdateGrid only changes their marks.
 */
namespace Velquin.Game;

/// <summary>The calendar of daily gifts. Opening it collects today's, and so does staying in it until the next is due.</summary>
public sealed class DlgLoginBonus : EzDialog<DlgLoginBonusView>
{
    public static IPromise<DlgLoginBonus> Show() => EzUI.Show<DlgLoginBonus>(new DataSource());

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        if (App.Player.LoginBonus is { } stored)
            CheckReceiveTime(stored);
        else
        {
            Lw.Warning("There is no login bonus data");
            Close();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        view.timeTracker.OnComplete += CompleteTime;
    }

    void CheckReceiveTime(GSLoginBonus stored)
    {
        // The stored data serves while its next gift still lies ahead; once that time has passed,
        // fresh data is requested.
        if (stored.NextRecieveTimeLong >= Clock.UtcNow)
            SetDataItem(stored);
        else
            App.Player.ReqLoginBonusInfo().OnSuccess(this, SetDataItem);
    }

    void SetDataItem(GSLoginBonus bonusData)
    {
        // After a success the calendar is drawn from the reward's answer, after a failure from
        // bonusData.
        if (bonusData.CanRecieve)
            NetWait
                .During(this, App.Player.ReqLoginBonusReward)
                .OnSuccess(this, CanMoreReceive, () => NoMoreReceive(bonusData));
        else
            NoMoreReceive(bonusData);
    }

    /// <summary>Nothing is presented: today's gift was collected earlier, or could not be collected now.</summary>
    void NoMoreReceive(GSLoginBonus bonusData)
    {
        // CanRecieve is still true here only when the request has failed. Day 5 then counts 4
        // collected days, otherwise 5.
        CreateCells(bonusData.Day, collectedDays: bonusData.CanRecieve ? bonusData.Day - 1 : bonusData.Day);
        SetTimeTracker(bonusData.NextRecieveTimeLong);
    }

    void CanMoreReceive(GSLoginBonus bonusData)
    {
        // Today's cell starts without its tick, which UpdateGrid adds once the reward has been
        // shown.
        CreateCells(bonusData.Day, collectedDays: bonusData.Day - 1);
        RewardLoginBonus(bonusData);
    }

    void CreateCells(int today, int collectedDays)
    {
        foreach (var (index, row) in DataService.All<LoginBonusData>().Index())
        {
            // Days count from 1 and rows from 0: with 4 collected days, the rows at 0 to 3 are
            // marked.
            var day = index + 1;
            var cell = view.grid.AddRow<UCLoginBonusItem>(
                view.item,
                new DataSource
                {
                    ["Index"] = day,
                    ["Data"] = row,
                    ["AlreadyObtained"] = day <= collectedDays,
                }
            );
            cell.view.tagToday.SetActive(day == today);
        }
        view.count.Text = $"{collectedDays}";
        view.grid.Reposition();
    }

    void RewardLoginBonus(GSLoginBonus bonusData)
    {
        SetTimeTracker(bonusData.NextRecieveTimeLong);
        // Records the collection on App.Player, whose LoginBonus is where the next opening of the
        // dialog starts.
        App.Player.SetLoginBonusCanReceive(false);
        App.Player.SetLoginBonusNextRecieveTime(bonusData.NextRecieveTimeLong);

        // A free creature coupon is opened at once instead of being shown as an item; both ways
        // end in UpdateGrid.
        if (TypeID.IsCreatureFreeCoupon(bonusData.ItemTID))
            CreatureCoupon.Open(this, bonusData.ItemTID).OnSuccess(this, _ => UpdateGrid(bonusData.Day));
        else
            OverlayReward
                .Show(new CountableItem(bonusData.ItemTID, bonusData.Count))
                .OnSuccess(this, _ => UpdateGrid(bonusData.Day));
    }

    /// <summary>Marks every cell anew, since the calendar may have begun again while the dialog was open.</summary>
    void UpdateGrid(int day)
    {
        // Relies on the cells coming back in the order in which CreateCells added them. Day 5
        // ticks indexes 0 to 4 and marks index 4 as today; day 1 clears all ticks but the first.
        foreach (var (index, cell) in view.grid.Owner.GetComponentsInChildren<UCLoginBonusItemView>().Index())
        {
            cell.tagComplete.SetActive(index < day);
            cell.tagToday.SetActive(index + 1 == day);
        }
        view.count.Text = $"{day}";
    }

    void SetTimeTracker(DateTime time)
    {
        // A time that has passed starts no countdown. The added second lets the countdown end just
        // after the gift falls due.
        if (time > Clock.UtcNow)
            view.timeTracker.SetTargetTimeUtc(time.AddSeconds(1));
    }

    /// <summary>
    /// When the server says that the gift is not ready, the countdown starts again with the time it
    /// gives.
    /// </summary>
    void CompleteTime() =>
        App
            .Player.ReqLoginBonusInfo()
            .OnSuccess(this, fresh =>
            {
                if (fresh.CanRecieve)
                    RequestRewardLoginBonus();
                else
                    SetTimeTracker(fresh.NextRecieveTimeLong);
            });

    /// <summary>
    /// Goes straight to RewardLoginBonus, because CanMoreReceive would add a second set of cells.
    /// </summary>
    void RequestRewardLoginBonus() =>
        NetWait.During(this, App.Player.ReqLoginBonusReward).OnSuccess(this, RewardLoginBonus);
}
