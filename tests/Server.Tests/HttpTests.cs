/*
 * Checks what the server offers over plain HTTP: picture uploads, creature portraits, the probe
 * and the help pages. Uploads take two steps, a request for an address and then a post of the file
 * to it, while portraits go straight to a fixed path with form fields. Pictures are stored in a
 * re-encoded form, so sizes and downloads are compared with kStored and not with the bytes sent.
 * The count of stored bytes shows when pictures are replaced or dropped.
 */
using System.Net;
using System.Security.Cryptography;
using Velquin.BareProtocol;

namespace Velquin.Server.Tests;

public class HttpTests : TestBackend
{
    /// <summary>
    /// Shared by the tests; the proxy is off so that a proxy set on the machine cannot come between
    /// them and the local server.
    /// </summary>
    static readonly HttpClient kHttp = new(new HttpClientHandler { UseProxy = false });

    /// <summary>A picture as the game encodes one.</summary>
    static readonly byte[] kPng = Pictures.AsTheGameEncodes(
        File.ReadAllBytes(
            Directory.GetFiles(ResourceFolder.Locate(), "icon_gold.png", SearchOption.AllDirectories).Single()
        )
    );

    /// <summary>What the server stores of it: the same pixels, encoded alike, without the chunks beside them.</summary>
    static readonly byte[] kStored = Pictures.Plain(kPng);

    [Fact]
    public async Task An_avatar_picture_needs_its_owners_session_and_a_real_png()
    {
        var (ada, bob) = (await LogIn("Ada"), await LogIn("Bob"));
        // One address serves all the refused cases, and the good upload after them needs it still
        // open, so a refusal must not use it up.
        var url = (
            await ada.Ask(RequestKind.GetUploadUrl, new { UploadData = new { DataType = "AvatarPicture" } })
        ).Text("Url");
        (string? Token, byte[] File, ErrorCode Code)[] refused =
        [
            (null, kPng, ErrorCode.NotLoggedIn),
            ("guess", kPng, ErrorCode.SessionEnded),
            (bob.Token, kPng, ErrorCode.NotFound),
            (ada.Token, "<script>"u8.ToArray(), ErrorCode.BadRequest),
            (ada.Token, kPng[..^20], ErrorCode.BadRequest),
            (ada.Token, [.. kPng[..16], 0x7F, .. kPng[17..]], ErrorCode.BadRequest),
            (ada.Token, new byte[2 * Wire.kMaxUploadBytes], ErrorCode.TooLarge),
        ];
        // Bob's session is valid but the address is not his, hence NotFound. Among the bad files,
        // one lacks its last 20 bytes, and one has byte 16, the highest of the PNG's width, set to
        // 0x7F, which claims over two billion pixels.
        foreach (var (token, file, code) in refused)
            Assert.Equal(code, (ErrorCode)(await BareClient.PostFile(url, token, "file", file)).Number("errorCode"));

        var id = (await ada.Post(url, "file", kPng)).Text("UploadId");

        Assert.Equal(PushKind.UploadComplete, (await ada.NextUnaskedPush()).Kind);
        // The address has been used by the upload above, so a second file is refused.
        Assert.NotNull((await ada.Post(url, "file", kPng))["errorCode"]);
        // Later addresses, used or not, do not push the picture out of the store.
        for (var count = 0; count < 20; count++)
            await ada.Ask(RequestKind.GetUploadUrl, null);
        Assert.Equal(
            id,
            (await bob.Do("ReqSearchFriend", new { DisplayName = "Ada" })).Text("PlayerInfo.AvatarPictureUploadId")
        );
        Assert.Equal(
            kStored,
            await kHttp.GetByteArrayAsync((await bob.Ask(RequestKind.GetUploaded, new { UploadId = id })).Text("Url"))
        );
    }

    [Fact]
    public async Task A_portrait_is_kept_for_a_creature_of_the_player_and_goes_with_the_last_that_looks_so()
    {
        var ada = await LogInRich();
        var creatures = new List<JToken>();
        // All is true for an empty list, so the loop starts, and it ends as soon as some species
        // appears twice.
        while (creatures.GroupBy(creature => creature.Number("BodyTID")).All(species => species.Count() < 2))
            creatures.Add((await ada.Do("ReqAlienGacha", new { IsTutorial = 0 })).At("AlienContext"));
        // Exactly two is certain, because the loop stops at the first pair.
        var pair = creatures.GroupBy(creature => creature.Number("BodyTID")).First(species => species.Count() == 2);
        var parents = pair.ToArray();
        var look = parents[0].Text("DisplayID");
        // The defaults make a valid request, so each case below spoils a single field.
        async Task<long> Code(string displayId, byte[] png, string? playerId = null, string? hash = null) =>
            (
                await ada.Post(
                    $"{new Uri(Host.Address, Wire.kPortraitPath)}",
                    "File",
                    png,
                    ("DisplayId", displayId),
                    ("PlayerId", playerId ?? ada.Id),
                    ("Hash", hash ?? Convert.ToHexStringLower(MD5.HashData(png)))
                )
            ).Number("Code");

        // Codes from 2000 up are refusals; 1000 means accepted.
        Assert.True(await Code("../../name", kPng) >= 2000);
        Assert.True(await Code(look, kPng, playerId: "another") >= 2000);
        Assert.True(await Code(look, kPng, hash: "00") >= 2000);
        Assert.True(await Code(look, Pngs.Blank(2048)) >= 2000);
        // Well formed, but no creature of the player looks like this: it gets a code of its own,
        // and nothing is stored.
        Assert.Equal(1001, await Code("01-0101-0000", kPng));
        Assert.Equal(0, await Host.CountStoredFileBytesAsync());

        Assert.Equal(1000, await Code(look, kPng));
        // Sent again, the same portrait is accepted but takes no more room.
        Assert.Equal(1000, await Code(look, kPng));
        Assert.Equal(kStored.Length, await Host.CountStoredFileBytesAsync());

        // The fusion takes both parents away, and the child has the second one's looks.
        await ada.Do(
            "ReqAlienCombineV2",
            new
            {
                RecombineUID = "",
                ParentUID_1 = parents[0].Text("UID"),
                ParentUID_2 = parents[1].Text("UID"),
                KeepMode = 2,
            }
        );
        // Makes sure that the look is really gone; if the parents had looked alike, the child
        // would still wear it and the portrait would rightly stay.
        Assert.DoesNotContain(look, (await ada.State()).Texts("AlienList[*].DisplayID"));
        Assert.Equal(0, await Host.CountStoredFileBytesAsync());
    }

    [Fact]
    public async Task A_player_keeps_one_picture_of_each_kind_and_the_server_no_more_than_its_limit()
    {
        var ada = await LogIn();
        // Asks for a new address each time, since one takes a single file. A null kind is stored
        // apart from the avatar picture.
        async Task<JObject> Upload(object? kind) =>
            await ada.Post(
                (await ada.Ask(RequestKind.GetUploadUrl, new { UploadData = kind })).Text("Url"),
                "file",
                kPng
            );
        for (var count = 0; count < 3; count++)
        {
            await Upload(new { DataType = "AvatarPicture" });
            await Upload(null);
        }
        // Six uploads leave two pictures, the latest of each kind.
        Assert.Equal(2 * kStored.Length, await Host.CountStoredFileBytesAsync());

        await Stop();
        File.WriteAllText(Path.Combine(Folder, "backend-settings.json"), """{ "FileStorageMegabytes": 0 }""");
        await Start();
        ada = await LogIn();
        // Passes even with a limit of zero, because it replaces Ada's stored picture of the same
        // kind and adds nothing to the total.
        Assert.NotNull((await Upload(null))["UploadId"]);
        // Bob has no picture to replace, so his would add to the total and is refused.
        ada = await LogIn("Bob");
        Assert.Equal(ErrorCode.LimitReached, (ErrorCode)(await Upload(null)).Number("errorCode"));
    }

    [Fact]
    public async Task The_probe_and_every_page_are_served_in_three_languages()
    {
        Task<string> Get(string path) => kHttp.GetStringAsync(new Uri(Host.Address, path));
        string[] topics = ["quest", "hos", "boutique", "mission", "log", "lab", "friend", "creatures"];

        Assert.StartsWith(Wire.kProbeMarker, await Get(Wire.kProbePath));
        // The third query is no known language, and such a value has to fall back to English.
        foreach (
            var path in topics
                .Select(topic => $"{Wire.kHelpPagesPath}{topic}.html")
                .Concat([Wire.kHomePath, Wire.kNoticePath, Wire.kHelpIndexPath])
        )
        foreach (var (query, language) in new[] { ("kr", "ko"), ("jp", "ja"), ("../x", "en") })
            Assert.Contains($"<html lang=\"{language}\">", await Get($"{path}?lang={query}"));
        // The encoded slash must not lead out of the help folder to the notice page, which does
        // exist at its own path.
        Assert.Equal(
            HttpStatusCode.NotFound,
            (await kHttp.GetAsync(new Uri(Host.Address, Wire.kHelpPagesPath + "..%2Fnotice.html"))).StatusCode
        );
    }
}
