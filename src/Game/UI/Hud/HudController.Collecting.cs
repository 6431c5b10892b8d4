using Newtonsoft.Json.Linq;

namespace Velquin.Game;

// The three buttons that show when there is something to collect: mail, login bonus and black hole.
public sealed partial class HudController
{
    void HANDLE_REFRESH_POSTBOX()
    {
        var count = App.Player.MailList.Count;
        view.postCount.Text = $"{count}";
        view.postBadge.SetActive(count > 0);
    }

    void MSGID_NEW_MAIL_ARRIVED(object? sender, EventArg args)
    {
        if (args.GetValueOrDefault("Body") is JObject body && body["Mails"] is { } mails)
            App.Player.SetMailList(mails.ConvertTo<List<GSMailInfo>>());
    }

    /// <summary>The menu's friends tab shows the invitation when it next opens, and an open friends page at once.</summary>
    void MSGID_FRIEND_INVITATION(object? sender, EventArg args)
    {
        if (args.GetValueOrDefault("Body") is JObject body)
            App.Player.RefreshFriendList(body.ConvertTo<GSPlayerFriend>());
    }

    void HANDLE_UI_HUD_OPEN_POSTBOX()
    {
        DlgPostBox.Show();
        view.postBadge.SetActive(false);
    }

    void HANDLE_REFRESH_LOGINBONUS()
    {
        if (App.Player.LoginBonus is not { } bonus)
        {
            Lw.Warning("There is no login bonus data");
            return;
        }
        if (!bonus.CanRecieve)
            view.loginTimer.SetTargetTimeUtc(bonus.NextRecieveTimeLong);
        view.toggleLogin.SetToggleValue(bonus.CanRecieve);
    }

    void HANDLE_UI_HUD_OPEN_LOGIN_BONUS()
    {
        if (App.Player.LoginBonus is null)
            NetWait.During(this, App.Player.ReqLoginBonusInfo).OnSuccess(this, _ => OpenLoginBonus());
        else
            OpenLoginBonus();
    }

    void OpenLoginBonus() => DlgLoginBonus.Show().Done(_ => HANDLE_REFRESH_LOGINBONUS());

    void HANDLE_PLAYER_SPOT_UPDATE_COMPLETE(object? sender, EventArg args) =>
        view.blackholeFx.SetActive(args.Get<int>("FullSpotCount") > 0);

    void HANDLE_UI_HUD_OPEN_BLACKHOLE() =>
        DlgBlackholeInfo
            .Show(view.blackholeFx.ActiveSelf)
            .Done(_ => UpdateBlackholeCooltime(), _ => DlgBlackholeInfo.ShowUnavailable());

    void UpdateBlackholeCooltime()
    {
        var availableTime = App.Player.SuperVendingMachineAvailableTime;
        if (Clock.UtcNow > availableTime)
        {
            ShowBlackholeReady();
            return;
        }
        view.blackholeToggle.SetToggleValue(false);
        view.blackholeCooltime.SetTargetTimeUtc(availableTime);
    }

    void ShowBlackholeReady()
    {
        view.blackholeToggle.SetToggleValue(true);
        view.blackholeCooltime.SetTargetTimeUtc(DateTime.MaxValue);
    }
}
