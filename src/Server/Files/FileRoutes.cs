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
        app.MapGet(Wire.kFilesPath + "/{id}", DownloadAsync);
        app.MapPost(Wire.kFilesPath + "/{id}", UploadAsync);
        app.MapPost(Wire.kPortraitPath, UploadPortraitAsync);
    }

    static async Task DownloadAsync(HttpContext http)
    {
        var world = http.RequestServices.GetRequiredService<World>();
        if (await world.Database.TransactAsync(() => world.Files.Read(IdOf(http))) is not { } png)
        {
            await ReplyAsync(http, StatusCodes.Status404NotFound, Answer.Failure(ErrorCode.NotFound).Errors!);
            return;
        }
        http.Response.Headers.XContentTypeOptions = "nosniff";
        await Results.Bytes(png, "image/png").ExecuteAsync(http);
    }

    static async Task UploadAsync(HttpContext http)
    {
        var id = IdOf(http);
        var answer = await ReceiveAsync(http, "file", (world, playerId, _, picture) =>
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

    static async Task UploadPortraitAsync(HttpContext http)
    {
        var answer = await ReceiveAsync(http, "File", (world, playerId, form, picture) =>
        {
            var displayId = form["DisplayId"].ToString();
            Refusal.Unless(form["PlayerId"] == playerId, ErrorCode.NotAllowed);
            if (!DisplayId().IsMatch(displayId))
                throw Arguments.Bad("DisplayId");
            if (form["Hash"] != Convert.ToHexStringLower(MD5.HashData(picture.Sent)))
                throw Arguments.Bad("Hash");
            // Only the looks of the player's own creatures, whose portraits go with them.
            if (!world.Accounts.Peek(playerId).Creatures.Exists(creature => creature.DisplayID == displayId))
                return new { Code = kPortraitNotWanted };
            Charged(world, http, playerId, () =>
            {
                world.Files.WritePortrait(playerId, displayId, picture.Plain, world.Settings.FileStorageBytes);
                return true;
            });
            return new { Code = kPortraitStored };
        });

        answer.Errors?.Add("Code", kPortraitRefused + (int)answer.Errors["errorCode"]!);
        await ReplyAsync(http, StatusCodes.Status200OK, answer.Errors ?? answer.Data!);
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

    /// <summary>Reads a form with one PNG, and stores it for the player whose token came with it.</summary>
    static async Task<Answer> ReceiveAsync(
        HttpContext http,
        string field,
        Func<World, string, IFormCollection, Picture, object> store
    )
    {
        var world = http.RequestServices.GetRequiredService<World>();
        var dispatcher = http.RequestServices.GetRequiredService<Dispatcher>();
        var token = TokenOf(http);

        // A stranger's file is not even read.
        if (await dispatcher.AnswerAsync(token, _ => new { }) is { Errors: not null } refused)
            return refused;
        try
        {
            var (form, png) = await ReadFormAsync(http, field);
            return await dispatcher.AnswerAsync(token, playerId => store(world, playerId, form, png));
        }
        catch (Refusal refusal)
        {
            return refusal.ToAnswer();
        }
    }

    static async Task<(IFormCollection Form, Picture Png)> ReadFormAsync(HttpContext http, string field)
    {
        Refusal.Unless(http.Request.HasFormContentType, ErrorCode.BadRequest);
        Refusal.Unless(!(http.Request.ContentLength > kMaxBodyBytes), ErrorCode.TooLarge);
        // For a body that does not state its length.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = kMaxBodyBytes;
        try
        {
            var form = await http.Request.ReadFormAsync(new FormOptions { MemoryBufferThreshold = kMaxBodyBytes });
            using var bytes = new MemoryStream();
            await (form.Files[field] ?? throw Arguments.Bad(field)).CopyToAsync(bytes);
            var sent = bytes.ToArray();
            var plain = Png.Reencode(sent) ?? throw Arguments.Bad(field);
            Refusal.Unless(plain.Length <= Wire.kMaxUploadBytes, ErrorCode.TooLarge);
            return (form, new Picture(sent, plain));
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            var isTooLarge = error is BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge };
            throw new Refusal(isTooLarge ? ErrorCode.TooLarge : ErrorCode.BadRequest);
        }
    }

    static string TokenOf(HttpContext http) => http.Request.Headers[Wire.kTokenHeader].ToString();

    static string IdOf(HttpContext http) => (string)http.Request.RouteValues["id"]!;

    static Task ReplyAsync(HttpContext http, int status, JObject body) =>
        Results.Text(Wire.Write(body), "application/json", statusCode: status).ExecuteAsync(http);

    /// <param name="Sent">The file as it came, which its sender's checksum is of.</param>
    /// <param name="Plain">What is stored: the same pixels in a plain PNG.</param>
    sealed record Picture(byte[] Sent, byte[] Plain);

    [GeneratedRegex(@"^[0-9A-Za-z_-]{1,128}\z")]
    private static partial Regex DisplayId();
}
