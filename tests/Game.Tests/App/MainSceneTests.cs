/*
 * Drives the main scene through backups, pauses, closing, dialogs and server messages, and checks
 * what the player sees and what the server is sent. The constructor enters the game, so each test
 * starts in play. RecordRequests is called before the act whose requests are checked, since it
 * does not report earlier ones. Push hands a message straight to the game's handler, so no server
 * has to send it.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

public sealed class MainSceneTests : SessionTest
{
    const string kBackup = "ReqSavePlaySnapshot";

    public MainSceneTests() => Game.EnterGame();

    [Fact]
    public void TheNextBackupComesFiveMinutesAfterTheLatest()
    {
        Game.Wait(20);
        App.Player.RemoteBackupSnapshot();
        var sent = RecordRequests();

        // By now 315 seconds have passed since the first wait began, so a clock that ignored the
        // manual backup would already have sent another. Six seconds more make 301 since that
        // backup.
        Game.Wait(295);
        Assert.DoesNotContain(kBackup, sent);
        // The mail request shows that the recorder works, so the missing backup means something.
        Assert.Contains("ReqMailList", sent);
        Game.Wait(6);
        Assert.Contains(kBackup, sent);
    }

    [Theory]
    [InlineData(GameMainScene.kResumeExpireTime, SceneName.kMain)]
    [InlineData(GameMainScene.kResumeExpireTime + 0.5, SceneName.kTitle)]
    public void OnlyAPauseOfOverEightHoursLeadsBackToTheTitle(double seconds, string scene)
    {
        Game.Pause(seconds);
        Game.Wait(2);
        Assert.Equal(scene, SceneNow);
    }

    [Fact]
    public void AWindowClosedAfterALongPauseQuitsOnItsWayToTheTitle()
    {
        Game.Pause(2 * GameMainScene.kResumeExpireTime);
        // The request follows the pause at once, so the close falls into the change of scene that
        // the pause has set off.
        Application.RequestClose();

        Game.Until(() => Application.IsQuitting, seconds: 2);
    }

    [Fact]
    public void TheBackKeyAsksOnceAndQuitsAfterABackup()
    {
        Game.Back();
        Game.Back();
        Game.Tap("Stay");
        Game.Wait(1);
        // One answer empties the stack, so the second press cannot have opened another dialog.
        Assert.True(EzDialogStack.GetRuntimeStack().IsEmpty);

        var sent = RecordRequests();
        Game.Back();
        Game.Tap("Quit");
        Game.Until(() => Application.IsQuitting, seconds: 2);
        Assert.Contains(kBackup, sent);
    }

    [Theory]
    [InlineData(MessageBoxType.OK)]
    [InlineData(MessageBoxType.OKCancel)]
    [InlineData(MessageBoxType.YesNo)]
    public void TheBackKeyDoesNothingWhileADialogIsOpen(MessageBoxType type)
    {
        var box = DlgMessageBox.Show("TEXT_QUIT_QUESTION", type);
        // The affirmative button is named Yes or OK depending on the type, so either one shows
        // that the box is ready.
        Game.Until(() => Game.CanTap("DlgMessageBox/Yes") || Game.CanTap("DlgMessageBox/OK"));

        Game.Back();
        Game.Wait(1);
        // A pending promise shows that the key did not answer the box, and the missing Stay button
        // that no quit question came on top.
        Assert.Equal(PromiseState.Pending, box.State);
        Assert.False(Game.CanTap("Stay"));
    }

    [Fact]
    public void MaintenanceHaltsTheGameAndClosingTheWindowStillBacksUp()
    {
        BeginMaintenance();
        // Closing is tested only once time stands still, so the backup and the quit must not
        // depend on scaled time.
        Game.Until(() => Time.Scale == 0, seconds: 2);

        var sent = RecordRequests();
        Application.RequestClose();
        Game.Until(() => Application.IsQuitting, seconds: 2);
        Assert.Contains(kBackup, sent);
    }

    [Fact]
    public void TheMaintenanceNoticeLeadsToTheTitle()
    {
        BeginMaintenance();
        Game.Wait(2);
        Game.Tap("OK");

        Game.UntilScene(SceneName.kTitle);
        // Leaving must undo the halt: a scale left at 0 would freeze the title too.
        Assert.Equal((1f, false), (Time.Scale, OverlayMaintenance.IsOpen));
    }

    [Fact]
    public void ALoginElsewhereRestartsTheGameEvenWhileTimeStandsStill()
    {
        Time.Scale = 0;
        OtherDevice.TakeOver(Game.ServerAddress);
        UntilText("TEXT_OTHER_DEVICE_CONNECTED");
        // While the notice of the other device is open, a second message is turned away.
        Assert.False(OverlayMessageBox.TryOpen("SESSION_EXPIRED"));

        Game.Tap("OK");
        Game.UntilScene(SceneName.kSplash);
        // Entering again proves that the restart leaves a session that can be played.
        Game.EnterGame();
    }

    [Fact]
    public void OnlyANewNoticeIsShown()
    {
        var properties = PropertyManager.Instance;
        Assert.False(Announce(null));
        Assert.True(Announce(new NoticeProp { NoticeVersion = 7, Url = Wire.kNoticePath }));

        Game.Back();
        Game.Wait(1);
        Assert.True(EzDialogStack.GetRuntimeStack().IsEmpty);
        // The property still holds version 7, so the same notice is announced again and must stay
        // unseen.
        Assert.False(Announce(properties.PropertySet.Notice));

        bool Announce(NoticeProp? notice)
        {
            properties.PropertySet.Notice = notice;
            properties.SendEvent(EventID.SERVER_PROPSET_UPDATED);
            Game.Wait(0.5);
            return Game.Sees(nameof(NoticeWebView));
        }
    }

    [Fact]
    public void ACompletedMissionIsToastedAndAnUnknownOneIsNot()
    {
        var mission = App.Player.Achievement.Values.First();
        // Neither a TID that no mission has nor a body without a TID may raise a toast.
        Push(MessageId.kAchievementComplete, new JObject { ["TID"] = 1 });
        Push(MessageId.kAchievementComplete, []);
        Game.Wait(1);
        Assert.False(Game.Sees("Toast"));

        Push(MessageId.kAchievementComplete, new JObject { ["TID"] = mission.TID });
        Game.Until($"{mission.GetMissionKind()}");
    }

    static void Push(string id, JObject body) =>
        GSManagement.Instance.HandleMessage(new JObject { ["MessageId"] = id, ["Body"] = body });

    static void BeginMaintenance()
    {
        // The window begins now and lasts an hour, so maintenance is already under way when the
        // message arrives.
        var window = new MaintenanceInfo { Began = Clock.UtcNow, Ended = Clock.UtcNow.AddHours(1) };
        Push(MessageId.kVersionInfo, JObject.FromObject(new VersionInfo { Maintenance = window }));
    }
}
