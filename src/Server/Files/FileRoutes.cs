using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Velquin.Server;

/// <summary>Picture upload and download, and the upload of creature portraits.</summary>
static partial class FileRoutes
{
    /// <summary>
    /// The portrait endpoint answers with a "Code": below 2000 for success, after which the game sends that file no more;
    /// 2000 plus the error code for a failure, which it tries again.
    /// </summary>
    const int kPortraitStored = 1000;

    /// <summary>No creature of the player looks like that, perhaps no longer: there is nothing to keep.</summary>
    const int kPortraitNotWanted = 1001;

    const int kPortraitRefused = 2000;

    /// <summary>Room for the form around the file.</summary>
    const int kMaxBodyBytes = Wire.kMaxUploadBytes + 16 * 1024;

    /// <summary>
    /// What the files of all accounts of one network address may take, in KiB: 8 MiB at once, then 1 MiB every ten
    /// minutes. A household's players change their pictures far less; a flood of new accounts must not add up.
    /// </summary>
    static readonly RateLimit kStoredPerAddress = new(
        "StoredFiles",
        Burst: 8 * 1024,
        TimeSpan.FromSeconds(600.0 / 1024)
    );

    const int kStoredUnit = 1024;

    public static void Map(WebApplication app)
    {
        var receiving = new Receiving(app.Services.GetRequiredService<World>().Options.LimitsAccountsPerAddress);
        var downloads = new SemaphoreSlim(kDownloadsAtOnce);
        var rate = new DownloadRate(app.Services.GetRequiredService<World>().Options.LimitsAccountsPerAddress);
        app.MapGet(Wire.kFilesPath + "/{id}", http => DownloadAsync(http, rate, downloads));
        app.MapPost(Wire.kFilesPath + "/{id}", http => UploadAsync(http, receiving));
        app.MapPost(Wire.kPortraitPath, http => UploadPortraitAsync(http, receiving));
    }

    /// <summary>
    /// Downloads served at once. Anyone may ask for one, without an account: those beyond wait their turn, parked, so
    /// that a flood of them on many connections does not crowd the players' requests out of the processors.
    /// </summary>
    const int kDownloadsAtOnce = 8;

    /// <summary>Only reads, apart from the writes and the players' reads, which a stranger's downloads must not hold up.</summary>
    static async Task DownloadAsync(HttpContext http, DownloadRate rate, SemaphoreSlim downloads)
    {
        var world = http.RequestServices.GetRequiredService<World>();
        if (rate.Take(http.Connection.RemoteIpAddress) is not { } wait)
        {
            await ReplyAsync(http, StatusCodes.Status429TooManyRequests, Answer.Failure(ErrorCode.TooFast).Errors!);
            return;
        }
        await Task.Delay(wait, http.RequestAborted);
        await downloads.WaitAsync(http.RequestAborted);
        try
        {
            if (await world.Database.ReadApartAsync(() => world.Files.Read(IdOf(http))) is not { } png)
            {
                await ReplyAsync(http, StatusCodes.Status404NotFound, Answer.Failure(ErrorCode.NotFound).Errors!);
                return;
            }
            http.Response.Headers.XContentTypeOptions = "nosniff";
            await Results.Bytes(png, "image/png").ExecuteAsync(http);
        }
        finally
        {
            downloads.Release();
        }
    }

    static async Task UploadAsync(HttpContext http, Receiving receiving)
    {
        var id = IdOf(http);
        var upload = new Upload(
            "file",
            IsWanted: (world, playerId) => world.Files.IsReserved(id, playerId),
            Check: (_, _, _, _) => null
        );
        var answer = await ReceiveAsync(http, receiving, upload, (world, playerId, _, picture) =>
        {
            var isAvatar = Charged(world, http, playerId, () =>
                world.Files.TryFill(id, playerId, picture.Plain, world.Settings.FileStorageBytes)
            );
            Refusal.Unless(isAvatar != null, ErrorCode.NotFound);
            if (isAvatar == true)
                world.Accounts.SetPicture(playerId, id);
            return new { UploadId = id };
        });

        // The token is that of the uploader's session, which the upload has just shown to be valid.
        if (answer.Data is { } data)
            http.RequestServices.GetRequiredService<Connections>()
                .Push(Logins.Hash(TokenOf(http)), new Push(PushKind.UploadComplete, data));
        await ReplyAsync(
            http,
            answer.Errors == null ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest,
            answer.Errors ?? answer.Data!
        );
    }

    static async Task UploadPortraitAsync(HttpContext http, Receiving receiving)
    {
        var upload = new Upload("File", IsWanted: (_, _) => true, Check: PortraitRefusal);
        var answer = await ReceiveAsync(http, receiving, upload, (world, playerId, form, picture) =>
        {
            // The player's creatures may have changed since the check.
            if (PortraitRefusal(world, playerId, form, picture.Sent) is { } refused)
                return refused;
            Charged(world, http, playerId, () =>
            {
                world.Files.WritePortrait(
                    playerId,
                    form["DisplayId"].ToString(),
                    picture.Plain,
                    world.Settings.FileStorageBytes
                );
                return true;
            });
            return new { Code = kPortraitStored };
        });

        answer.Errors?.Add("Code", kPortraitRefused + (int)answer.Errors["errorCode"]!);
        await ReplyAsync(http, StatusCodes.Status200OK, answer.Errors ?? answer.Data!);
    }

    /// <summary>Throws for a portrait that is not the player's to send, or not what its checksum says.</summary>
    /// <returns>The answer for a look that none of the player's creatures has, which is not kept; null for one to keep.</returns>
    static object? PortraitRefusal(World world, string playerId, IFormCollection form, byte[] sent)
    {
        var displayId = form["DisplayId"].ToString();
        Refusal.Unless(form["PlayerId"] == playerId, ErrorCode.NotAllowed);
        if (!DisplayId().IsMatch(displayId))
            throw Arguments.Bad("DisplayId");
        if (form["Hash"] != Convert.ToHexStringLower(MD5.HashData(sent)))
            throw Arguments.Bad("Hash");
        // Only the looks of the player's own creatures, whose portraits go with them.
        if (!world.Accounts.Peek(playerId).Creatures.Exists(creature => creature.DisplayID == displayId))
            return new { Code = kPortraitNotWanted };
        return null;
    }

    /// <summary>
    /// Stores a file, and on a server that others share takes what the player's files grew by from what its sender's
    /// network address may store, each KiB begun. A file that replaces one of its kind takes only what it adds, so that
    /// pictures that each grow a little add up as one that grew by all of it.
    /// </summary>
    static T Charged<T>(World world, HttpContext http, string playerId, Func<T> store)
    {
        var before = world.Files.BytesOf(playerId);
        var stored = store();
        var growth = world.Files.BytesOf(playerId) - before;
        if (growth > 0 && world.Options.LimitsAccountsPerAddress && http.Connection.RemoteIpAddress is { } address)
            world.Addresses.Take(
                address,
                kStoredPerAddress,
                world.Now,
                (int)((growth + kStoredUnit - 1) / kStoredUnit)
            );
        return stored;
    }

    /// <summary>
    /// Reads a form with one PNG, and stores it for the player whose token came with it. Each step costs more than the
    /// one before, and runs only once those before have found nothing to refuse: the token and whether the player
    /// wants this file, without reading the body and beside the writes; the form, whole within seconds; the checks of
    /// what it says; the decoding of the picture, a few at a time; and at last the write, which checks all again.
    /// </summary>
    static async Task<Answer> ReceiveAsync(
        HttpContext http,
        Receiving receiving,
        Upload upload,
        Func<World, string, IFormCollection, Picture, object> store
    )
    {
        var world = http.RequestServices.GetRequiredService<World>();
        var logins = http.RequestServices.GetRequiredService<Logins>();
        var token = TokenOf(http);
        http.Items[kBodyLeft] = receiving;
        var isWanted = false;
        try
        {
            // A stranger's file is not even read, nor one that nobody asked for.
            var playerId = await world.Database.ReadApartAsync(() =>
            {
                Refusal.Unless(!string.IsNullOrEmpty(token), ErrorCode.NotLoggedIn);
                var playerId = logins.Find(token).PlayerId;
                Refusal.Unless(upload.IsWanted(world, playerId), ErrorCode.NotFound);
                return playerId;
            });
            isWanted = true;
            using var turn = receiving.TryEnter(http.Connection.RemoteIpAddress)
                ?? throw new Refusal(ErrorCode.ServerBusy);
            var (form, sent) = await ReadFormAsync(http, upload.Field);
            http.Items.Remove(kBodyLeft);
            if (await world.Database.ReadAsync(() => upload.Check(world, playerId, form, sent)) is { } early)
                return new Answer { Data = Json.Of(early) };
            var plain = await receiving.DecodeAsync(sent) ?? throw Arguments.Bad(upload.Field);
            Refusal.Unless(plain.Length <= Wire.kMaxUploadBytes, ErrorCode.TooLarge);
            var picture = new Picture(sent, plain);
            return await http
                .RequestServices.GetRequiredService<Dispatcher>()
                .AnswerAsync(token, id => store(world, id, form, picture));
        }
        catch (Refusal refusal)
        {
            // The game sends files only to its own addresses; a loop of others on one connection gets one a second.
            if (!isWanted)
                await Task.Delay(Receiving.kRefusedAfter);
            return refusal.ToAnswer();
        }
        catch (StorageUnavailable)
        {
            return Answer.Failure(ErrorCode.ServerBusy);
        }
    }

    /// <summary>
    /// Marks a request whose body has not been read whole, which <see cref="ReplyAsync"/> then drops; its value is
    /// the <see cref="Receiving"/> that bounds such drops.
    /// </summary>
    static readonly object kBodyLeft = new();

    /// <returns>The form, and the bytes of its file.</returns>
    static async Task<(IFormCollection Form, byte[] File)> ReadFormAsync(HttpContext http, string field)
    {
        Refusal.Unless(http.Request.HasFormContentType, ErrorCode.BadRequest);
        Refusal.Unless(!(http.Request.ContentLength > kMaxBodyBytes), ErrorCode.TooLarge);
        // For a body that does not state its length.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = kMaxBodyBytes;
        // The least rate that the server asks of a body is an average, which a body sent but for its end keeps up.
        using var deadline = new CancellationTokenSource(Receiving.kBodyWithin);
        try
        {
            var form = await http.Request.ReadFormAsync(
                new FormOptions { MemoryBufferThreshold = kMaxBodyBytes },
                deadline.Token
            );
            using var bytes = new MemoryStream();
            await (form.Files[field] ?? throw Arguments.Bad(field)).CopyToAsync(bytes, deadline.Token);
            return (form, bytes.ToArray());
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            // Nothing would read the answer, and the connection would go on holding what came.
            http.Abort();
            throw new Refusal(ErrorCode.BadRequest);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            var isTooLarge = error is BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge };
            throw new Refusal(isTooLarge ? ErrorCode.TooLarge : ErrorCode.BadRequest);
        }
    }

    static string TokenOf(HttpContext http) => http.Request.Headers[Wire.kTokenHeader].ToString();

    static string IdOf(HttpContext http) => (string)http.Request.RouteValues["id"]!;

    static async Task ReplyAsync(HttpContext http, int status, JObject body)
    {
        if (http.Items[kBodyLeft] is Receiving receiving && !await receiving.TryDropBodyAsync(http))
        {
            http.Abort();
            return;
        }
        await Results.Text(Wire.Write(body), "application/json", statusCode: status).ExecuteAsync(http);
    }

    /// <param name="Field">The form's field that holds the file.</param>
    /// <param name="IsWanted">Whether the player asked to send this file, before its body is read.</param>
    /// <param name="Check">What to answer instead of decoding the file, if anything; or a refusal.</param>
    sealed record Upload(
        string Field,
        Func<World, string, bool> IsWanted,
        Func<World, string, IFormCollection, byte[], object?> Check
    );

    /// <param name="Sent">The file as it came, which its sender's checksum is of.</param>
    /// <param name="Plain">What is stored: the same pixels in a plain PNG.</param>
    sealed record Picture(byte[] Sent, byte[] Plain);

    [GeneratedRegex(@"^[0-9A-Za-z_-]{1,128}\z")]
    private static partial Regex DisplayId();
}
