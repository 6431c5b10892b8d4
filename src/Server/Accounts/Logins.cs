/*
 * Turns a device secret, a social token or an earlier session token into a session bound to the
 * connection. Device and social logins differ only in how they find, link or create the account;
 * each hands that step to LogInAsync, which runs it in the same transaction that loads the player
 * and records the new token. Resuming keeps the old token and only reads. In both cases the
 * connection is bound after the transaction has ended.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velquin.Server;

/// <summary>Opens, resumes and checks sessions. Device secrets and tokens are stored only as hashes.</summary>
sealed class Logins(World world, Connections connections)
{
    const string kDevice = "Device";
    /// <summary>
    /// The letter G and up to 32 digits.
    /// </summary>
    const int kMaxGuestNameLength = 33;

    /// <summary>More than a household's devices, or a school's, make in a morning.</summary>
    static readonly RateLimit kNewAccounts = new("NewAccount", Burst: 20, TimeSpan.FromMinutes(5));

    AccountStore Accounts => world.Accounts;

    public Task<Answer> DeviceAsync(Connection connection, Arguments args)
    {
        var secret = args.Text("DeviceSecret");
        if (secret.Length is < 32 or > 256)
            throw Arguments.Bad("DeviceSecret");
        // Other players may see this name, and it has passed no name check: only the generated form is taken.
        var name = args.Text("DisplayName");
        // A bare "G" passes too, since All holds for no digits. Another name is not refused but
        // replaced by "G".
        var isGuestName =
            name is ['G', .. var digits] && name.Length <= kMaxGuestNameLength && digits.All(char.IsAsciiDigit);
        var subject = Hash(secret);
        return LogInAsync(connection, () =>
            Accounts.FindByIdentity(kDevice, subject) ?? Create(connection, kDevice, subject, isGuestName ? name : "G")
        );
    }

    /// <summary>
    /// The network is asked before the transaction starts, so a slow reply holds no transaction
    /// open. Without a configured verifier the login is refused like one with a bad token.
    /// </summary>
    public async Task<Answer> SocialAsync(Connection connection, string provider, Arguments args)
    {
        // A flag that is absent counts as false.
        bool Flag(string name) => args.Has(name) && args.Flag(name);

        var token = args.Text("AccessToken");
        var secret = args.Has("AccessSecret") ? args.Text("AccessSecret") : null;
        var subject = world.Options.SocialVerifier is { } verifier
            ? await verifier.VerifyAsync(provider, token, secret)
            : null;
        Refusal.Unless(subject != null, ErrorCode.SocialLoginRefused);

        return await LogInAsync(connection, () =>
        {
            // A session whose token is no longer found counts as not being logged in.
            var current = connection.Session is { } session && IsValid(session) ? session.PlayerId : null;
            if (Accounts.FindByIdentity(provider, subject) is { } owner)
            {
                // With player A logged in and the identity owned by B, B is taken only if
                // SwitchIfPossible is set and ErrorOnSwitch is not; otherwise it is a conflict.
                // Without a current player the owner is taken whatever the flags say.
                var maySwitch = Flag("SwitchIfPossible") && !Flag("ErrorOnSwitch");
                Refusal.Unless(current == null || current == owner || maySwitch, ErrorCode.AccountConflict);
                return owner;
            }
            if (current != null && !Flag("DoNotLinkToCurrentPlayer"))
                return Accounts.TryLink(current, provider, subject)
                    ? current
                    : throw new Refusal(ErrorCode.AccountConflict);
            Refusal.Unless(!Flag("DoNotCreateNewPlayer"), ErrorCode.NotFound);
            return Create(connection, provider, subject, "G");
        });
    }

    /// <summary>Takes up a session again, on this server or another that shares its database.</summary>
    public async Task<Answer> ResumeAsync(Connection connection, Arguments args)
    {
        var token = args.Text("AuthToken");
        // This call is never saved: expired mail or a new day shows in the messages, but is not
        // stored from here.
        var (session, missed) = await connections.ListeningAsync(connection, Hash(token), () =>
            world.Database.TransactAsync(() =>
            {
                var session = Find(token);
                return (session, Missed.Pushes(new Call(world, session.PlayerId)));
            })
        );
        await connections.BindAsync(connection, session);
        // The settings may have changed while the client was away.
        var version = world.Settings.VersionInfo.ToldTo(session.PlayerId);
        return new Answer { Data = [], Pushes = [Json.Message(MessageId.kVersionInfo, version), .. missed] };
    }

    public Session Find(string authToken)
    {
        var hash = Hash(authToken);
        return new Session(Accounts.FindByToken(hash) ?? throw new Refusal(ErrorCode.SessionEnded), hash);
    }

    public bool IsValid(Session session) => Accounts.FindByToken(session.TokenHash) != null;

    /// <summary>
    /// The same secret must give the same 64 lowercase hex digits, because identities and sessions
    /// are looked up by them. Changing this would orphan those already stored.
    /// </summary>
    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// The identify step runs inside the transaction and may run again with it, so it should change
    /// nothing but the database.
    /// </summary>
    async Task<Answer> LogInAsync(Connection connection, Func<string> identify)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        var (login, endedHash, missed) = await connections.ListeningAsync(connection, Hash(token), () =>
            world.Database.TransactAsync(() =>
            {
                var id = identify();
                // Must be read before Save, which writes a state for a new account too.
                var isNew = Accounts.ReadState(id) == null;
                // Must be read before RecordLogin puts the new token's hash in place.
                var endedHash = Accounts.TokenHashOf(id);
                var call = new Call(world, id);
                Missions.Relist(call);
                call.Save();
                Accounts.RecordLogin(id, Hash(token), call.Now);
                var profile = Accounts.Get(id);
                var login = new LoginAnswer(id, profile.Name, isNew, token, Json.Of(LoginState.Of(call, profile)));
                return (login, endedHash, Missed.Pushes(call));
            })
        );

        await connections.BindAsync(connection, new Session(login.UserId, Hash(token)));
        // Sent only after the transaction, so a login that fails ends nobody's session.
        if (endedHash != null)
            connections.Push(endedHash, new Push(PushKind.SessionTerminated, Json.Of(new { AuthToken = "0" })));
        return new Answer { Data = Json.Of(login), Pushes = missed };
    }

    /// <summary>
    /// Makes the account but not its game state: the Call that LogInAsync builds next finds none
    /// stored and gives the starter kit. Callers come here only after finding no owner for the
    /// identity in the same transaction.
    /// </summary>
    string Create(Connection connection, string provider, string subject, string guestName)
    {
        if (world.Options.LimitsAccountsPerAddress && connection.Address is { } address)
            world.Addresses.Take(address, kNewAccounts, world.Now);
        string id;
        do id = world.Random.GetHexString(24, lowercase: true);
        while (Accounts.Find(id) != null);
        Accounts.Create(id, guestName, isComputer: false, world.Now);
        Accounts.TryLink(id, provider, subject);
        return id;
    }
}
