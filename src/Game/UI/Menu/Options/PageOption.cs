/*
 * Runs the options page: its entries open dialogs and web pages, and its escape button asks to
 * leave the galaxy at once. RequestEscape only checks the tutorial and leads to an event; the
 * cool-down starts later, when UI_SELECT_GALAXY arrives marked as an escape. StartCoolDown stores
 * the end time in a cookie, so CheckEscapeButtonActive can take up a running cool-down when the
 * page is enabled, and the timer's OnComplete ends it.
 */
using System.Globalization;

namespace Velquin.Game;

/// <summary>Sound, language, the game's web pages, and the emergency escape from a galaxy.</summary>
public sealed class PageOption : EzViewController<PageOptionView>
{
    public const string kTwitterLink = "Twitter";
    public const string kFacebookLink = "Facebook";
    public const string kCoolTimeKey = "PageOption.EscapeCoolTime";
    /// <summary>
    /// The trailing Z marks the time as UTC, so that it reads back correctly whatever the device's
    /// time zone.
    /// </summary>
    const string kCoolTimeFormat = "yyyy-MM-ddTHH:mm:ssZ";
    const double kCoolDownMinutes = 3;
    const float kNoticeSeconds = 2.3f;

    /// <summary>
    /// Tutorial chapter ids: until the first is finished escape is refused, while the second is
    /// playing it asks for confirmation, and once the third is finished an escape starts the
    /// cool-down.
    /// </summary>
    const int kChapterUnlockingEscape = 1900;
    const int kChapterTeachingEscape = 2200;
    const int kChapterStartingCoolDown = 2500;

    public OpenUrl openUrl = null!;

    public void CheckEscapeButtonActive()
    {
        // A missing or unreadable time fails to parse and counts as no cool-down. An end of 12:03
        // still blocks at 12:02 and no longer at 12:04.
        var stored = Cookie.GetString(kCoolTimeKey);
        if (
            DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var end)
            && end >= Clock.UtcNow
        )
            ActiveTimeTracker(end);
        else
            EndCoolDown();
    }

    public void ActiveTimeTracker(DateTime coolTime)
    {
        view.escapeButton.IsEnabled = false;
        view.escapeCooltime.SetActive(true);
        view.timer.SetTargetTimeUtc(coolTime);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_SETTING_POP_SOUND, () => DlgSound.Show());
        registrar.AddEventListener(EventID.UI_SETTING_POP_LANGUAGE, () => DlgLanguage.Show());
        registrar.AddEventListener(EventID.UI_SETTING_POP_NOTICE, ShowNotice);
        registrar.AddEventListener(EventID.UI_SETTING_POP_COMMUNITY, OpenCommunity);
        registrar.AddEventListener(EventID.UI_SETTING_POP_HELP, () => NoticeWebView.Show(WebViewUrl.HelpIndex));
        registrar.AddEventListener(EventID.UI_SETTING_POP_ESCAPE, RequestEscape);
        registrar.AddEventListener(EventID.UI_SELECT_GALAXY, (_, args) =>
        {
            // The event also comes for choices that are not escapes, so only one flagged IsEscape
            // costs a cool-down.
            if (IsPast(kChapterStartingCoolDown) && args.Get<bool>("IsEscape"))
                StartCoolDown();
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (App.Player.IsFriendStar)
            view.escapeButton.IsEnabled = false;
        else
            CheckEscapeButtonActive();
    }

    protected override void OnStart()
    {
        view.version.Text = $"[AB76FB]{Localization.Get("OPTION_VERSION")}[-] [f0f0f0]{Application.Version}[-]";
        view.timer.OnComplete += EndCoolDown;
        // Both outcomes of this check leave the button disabled while IsFriendStar is set, so it
        // does not undo what OnEnable did.
        CheckEscapeButtonActive();
    }

    /// <summary>Without a tutorial no chapter stands in the way.</summary>
    static bool IsPast(int chapterId) =>
        !TutorialManager.IsInstantiate || TutorialManager.Instance.IsFinishedChapter(chapterId);

    static bool IsPlaying(int chapterId) =>
        TutorialManager.IsInstantiate && TutorialManager.Instance.CurChapter?.chapterId == chapterId;

    static void ShowNotice()
    {
        if (PropertyManager.Instance.PropertySet.Notice is { } notice)
            NoticeWebView.Show(notice.Url);
    }

    void OpenCommunity() =>
        openUrl.LaunchAppOrBrowse(Localization.Language == Localization.kJapanese ? kTwitterLink : kFacebookLink);

    void RequestEscape()
    {
        if (!IsPast(kChapterUnlockingEscape))
            OverlayNotice.ShowForTopLayer(Localization.Get("CANNOT_ACTIVE_UNTILL_TUTORIAL"), kNoticeSeconds);
        else if (IsPlaying(kChapterTeachingEscape))
            ConfirmEscape();
        else
            SendEvent(EventID.ESCAPE_GALAXY_IMMEDIATELY);
    }

    void ConfirmEscape() =>
        DlgMessageBox
            .Show("INFO_EMERGENCY_EXIT", MessageBoxType.YesNo)
            .Done(box =>
            {
                if (box.Result != DialogResult.Yes)
                    return;
                // Here the menu closes before the event is sent; on the path without a question,
                // StartCoolDown closes it if a cool-down begins.
                CloseMenu();
                SendEvent(EventID.ESCAPE_GALAXY_IMMEDIATELY);
            });

    void StartCoolDown()
    {
        var end = Clock.UtcNow.AddMinutes(kCoolDownMinutes);
        Cookie.SetString(kCoolTimeKey, end.ToString(kCoolTimeFormat, CultureInfo.InvariantCulture));
        Cookie.Save();
        ActiveTimeTracker(end);
        CloseMenu();
    }

    void EndCoolDown()
    {
        view.escapeCooltime.SetActive(false);
        // The end of a cool-down must not enable escape while the player is on a friend's star.
        view.escapeButton.IsEnabled = !App.Player.IsFriendStar;
    }

    /// <summary>
    /// The page must sit under a GameMenuController, or this throws.
    /// </summary>
    void CloseMenu() => Owner.GetComponentInParent<GameMenuController>()!.Close();
}
