/*
 * Builds the login, account and property requests and sends them through the BackendClient
 * singleton. An account login passes through Connect, LogIn, Blocking and Ask in that order, while
 * a device login enters at LogIn; the answer is mapped to an AuthenticationResponse on the way
 * back. Property reads use Ask without Blocking, so they do not hold up input. The only state kept
 * here is the flag that Initialize sets.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>
/// Starts the backend client and opens the player's session. A login blocks input until it is answered; a failed one
/// is logged and rejects with a <see cref="GameSparkException"/>.
/// </summary>
public static class GameSparksAPI
{
    public const int kTimeout = 20000;

    static bool mInitialized;

    /// <summary>
    /// Clears the flag on a statics reset, so that the next Initialize does not warn about an
    /// earlier run.
    /// </summary>
    static GameSparksAPI() => Statics.OnReset(() => mInitialized = false);

    static BackendClient mGS => BackendClient.Instance;

    public static void Initialize()
    {
        if (mInitialized)
            Log.Warning("Already GameSparkAPI Initialized.");
        // The first use of the client creates it.
        mInitialized = mGS.IsAlive();
    }

    public static IPromise<AuthenticationResponse> ReqDeviceAuthentication() =>
        LogIn(
            RequestKind.DeviceLogin,
            new() { ["DeviceSecret"] = DeviceIdentity.Secret, ["DisplayName"] = GenerateGuestDisplayName() }
        );

    public static IPromise<AuthenticationResponse> ReqFacebookAuthentication(string accessToken) =>
        Connect(RequestKind.FacebookConnect, FacebookProof(accessToken), link: false);

    public static IPromise<AuthenticationResponse> ReqTwitterAuthentication(string accessToken, string accessSecret) =>
        Connect(RequestKind.TwitterConnect, TwitterProof(accessToken, accessSecret), link: false);

    /// <summary>Ties the account to this device's player, or switches to the player who has it already.</summary>
    public static IPromise<AuthenticationResponse> ReqFacebookLink(string accessToken) =>
        Link(RequestKind.FacebookConnect, FacebookProof(accessToken));

    /// <inheritdoc cref="ReqFacebookLink"/>
    public static IPromise<AuthenticationResponse> ReqTwitterLink(string accessToken, string accessSecret) =>
        Link(RequestKind.TwitterConnect, TwitterProof(accessToken, accessSecret));

    /// <summary>Resolves with whether the server took the name; never rejects.</summary>
    public static IPromise<bool> ChangeUserDetail(string displayName)
    {
        var taken = new Promise<bool>();
        var details = new JObject { ["DisplayName"] = displayName, ["Language"] = Localization.Language };
        // Goes round Ask, so a refusal is not logged here; both outcomes resolve the separate
        // promise, a failure as false.
        mGS.Send(new Request(RequestKind.ChangeUserDetails, details), kTimeout)
            .Done(_ => taken.Resolve(true), _ => taken.Resolve(false));
        return taken;
    }

    public static IPromise<T> GetPropertySet<T>(string shortCode) =>
        Ask(RequestKind.GetPropertySet, new() { ["PropertySetShortCode"] = shortCode }).Map(Deserialize<T>);

    public static IPromise<T> GetProperties<T>(string shortCode) =>
        Ask(RequestKind.GetProperty, new() { ["PropertyShortCode"] = shortCode }).Map(Deserialize<T>);

    /// <summary>"G" and the decimal digits of a new GUID.</summary>
    public static string GenerateGuestDisplayName()
    {
        var bytes = new byte[16];
        Rng.Source.NextBytes(bytes);
        // Letters and hyphens drop out, so the length varies: a GUID that starts 3f2504e0 gives a
        // name that starts G325040.
        return "G" + string.Concat(new Guid(bytes).ToString().Where(char.IsAsciiDigit));
    }

    public static string GetDeviceName() =>
        $"[Desktop] {Environment.MachineName} ({System.Runtime.InteropServices.RuntimeInformation.OSDescription})";

    public static T Deserialize<T>(JObject data) => data.ConvertTo<T>();

    static JObject FacebookProof(string token) => new() { ["AccessToken"] = token };

    static JObject TwitterProof(string token, string secret) =>
        new() { ["AccessSecret"] = secret, ["AccessToken"] = token };

    /// <summary>
    /// The device login must succeed first, because the connect then acts on the current player; if
    /// it fails, no connect is sent. The outer Blocking spans both requests, including the gap
    /// between them.
    /// </summary>
    static IPromise<AuthenticationResponse> Link(RequestKind kind, JObject proof) =>
        Blocking(() => ReqDeviceAuthentication().Then(_ => Connect(kind, proof, link: true)));

    static IPromise<AuthenticationResponse> Connect(RequestKind kind, JObject proof, bool link)
    {
        // The flags move together. With link true, the request rules out a new player and allows
        // linking or switching; with link false, it rules out linking, allows a new player and
        // asks for an error on a switch.
        proof["DoNotCreateNewPlayer"] = link;
        proof["DoNotLinkToCurrentPlayer"] = !link;
        proof["ErrorOnSwitch"] = !link;
        proof["SwitchIfPossible"] = link;
        proof["SyncDisplayName"] = false;
        return LogIn(kind, proof);
    }

    static IPromise<AuthenticationResponse> LogIn(RequestKind kind, JObject data) =>
        Blocking(() => Ask(kind, data).Map(AuthenticationResponse.From));

    static IPromise<T> Blocking<T>(Func<IPromise<T>> request) => NetWait.During(mGS, request, showDelay: 0);

    static IPromise<JObject> Ask(RequestKind kind, JObject data)
    {
        var answer = mGS.Send(new Request(kind, data), kTimeout);
        // A side branch for the log: the caller still gets the original promise and its rejection.
        answer.Catch(Log.Error);
        return answer;
    }
}
