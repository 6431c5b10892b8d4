/*
 * Logs the device in when the scene starts and keeps the answer in App.Player, through which the
 * friend requests then go.
 */
namespace Velquin.Game;

/// <summary>Logs in and sends a few bare requests. Watch the log.</summary>
public sealed class ExampleGameSpark : VScene
{
    /// <summary>
    /// Only the success handler assigns App.Player, so a refused login leaves the earlier player in
    /// place. Logging in again replaces the whole object, and the friend buttons read the new one
    /// at their next click.
    /// </summary>
    public void DeviceLogin() =>
        GameSparksAPI
            .ReqDeviceAuthentication()
            .ShowingErrors()
            .OnSuccess(this, response => App.Player = PlayerData.LoadFrom(response));

    /// <summary>The server has no such event, so this shows the way of a refusal.</summary>
    public void EV_LOGIN() =>
        new LogEventRequest()
            .SetEventKey(nameof(EV_LOGIN))
            .SetEventAttribute("Count", 0)
            .Send()
            .Done(_ => EngineLog.Info("EV_LOGIN"), _ => EngineLog.Info("Error EV_LOGIN"));

    public void FriendTest() => App.Player.ReqInvitableFriends();

    public void FriendTest2() => ReqFriendsInfo();

    public void ReqFriendsInfo() => App.Player.ReqFriendsInfo();

    protected override void OnStart()
    {
        // The API is initialised before the login is queued, as DeviceLogin sends its request
        // through it.
        GameSparksAPI.Initialize();
        Invoke(DeviceLogin, 0);
    }

    [Template(nameof(ExampleGameSpark))]
    static SceneObject Build() =>
        Bench.Offline<ExampleGameSpark>(
            (example, bench) =>
                bench
                    .Button("Log in again", example.DeviceLogin)
                    .Button("Send EV_LOGIN", example.EV_LOGIN)
                    .Button("Invitable friends", example.FriendTest)
                    .Button("Friend test", example.FriendTest2)
                    .Button("Friends' information", example.ReqFriendsInfo)
        );
}
