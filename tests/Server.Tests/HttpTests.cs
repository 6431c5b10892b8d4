using System.Net;
using System.Security.Cryptography;

namespace Velquin.Server.Tests;

public class HttpTests : TestBackend
{
    static readonly HttpClient kHttp = new(new HttpClientHandler { UseProxy = false });
    static readonly byte[] kPng = File.ReadAllBytes(
        Directory.GetFiles(ResourceFolder.Locate(), "icon_gold.png", SearchOption.AllDirectories).Single()
    );

    [Fact]
    public async Task An_avatar_picture_needs_its_owners_session_and_a_real_png()
    {
        var (ada, bob) = (await LogIn("Ada"), await LogIn("Bob"));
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
        foreach (var (token, file, code) in refused)
            Assert.Equal(code, (ErrorCode)(await Post(url, token, "file", file)).Number("errorCode"));

        var id = (await Post(url, ada.Token, "file", kPng)).Text("UploadId");

        Assert.Equal(PushKind.UploadComplete, (await ada.NextUnaskedPush()).Kind);
        Assert.NotNull((await Post(url, ada.Token, "file", kPng))["errorCode"]);
        // Later addresses, used or not, do not push the picture out of the store.
        for (var count = 0; count < 20; count++)
            await ada.Ask(RequestKind.GetUploadUrl, null);
        Assert.Equal(
            id,
            (await bob.Do("ReqSearchFriend", new { DisplayName = "Ada" })).Text("PlayerInfo.AvatarPictureUploadId")
        );
        Assert.Equal(
            kPng,
            await kHttp.GetByteArrayAsync((await bob.Ask(RequestKind.GetUploaded, new { UploadId = id })).Text("Url"))
        );
    }

    [Fact]
    public async Task A_portrait_is_checked_against_its_form()
    {
        var ada = await LogIn();
        var hash = Convert.ToHexStringLower(MD5.HashData(kPng));
        async Task<bool> IsStored(string displayId, string playerId, string hash) =>
            (
                await Post(
                    $"{new Uri(Host.Address, Wire.kPortraitPath)}",
                    ada.Token,
                    "File",
                    kPng,
                    ("DisplayId", displayId),
                    ("PlayerId", playerId),
                    ("Hash", hash)
                )
            ).Number("Code") < 2000;

        Assert.True(await IsStored("01-0101-0000", ada.Id, hash));
        Assert.False(await IsStored("../../name", ada.Id, hash));
        Assert.False(await IsStored("01-0101-0000", "another", hash));
        Assert.False(await IsStored("01-0101-0000", ada.Id, "00"));
    }

    [Fact]
    public async Task The_probe_and_every_page_are_served_in_three_languages()
    {
        Task<string> Get(string path) => kHttp.GetStringAsync(new Uri(Host.Address, path));
        string[] topics = ["quest", "hos", "boutique", "mission", "log", "lab", "friend", "creatures"];

        Assert.StartsWith(Wire.kProbeMarker, await Get(Wire.kProbePath));
        foreach (
            var path in topics
                .Select(topic => $"{Wire.kHelpPagesPath}{topic}.html")
                .Concat([Wire.kHomePath, Wire.kNoticePath, Wire.kHelpIndexPath])
        )
        foreach (var (query, language) in new[] { ("kr", "ko"), ("jp", "ja"), ("../x", "en") })
            Assert.Contains($"<html lang=\"{language}\">", await Get($"{path}?lang={query}"));
        Assert.Equal(
            HttpStatusCode.NotFound,
            (await kHttp.GetAsync(new Uri(Host.Address, Wire.kHelpPagesPath + "..%2Fnotice.html"))).StatusCode
        );
    }

    static async Task<JObject> Post(
        string url,
        string? token,
        string field,
        byte[] file,
        params (string Name, string Value)[] texts
    )
    {
        using var form = new MultipartFormDataContent { { new ByteArrayContent(file), field, "image.png" } };
        foreach (var (name, value) in texts)
            form.Add(new StringContent(value), name);
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = form };
        request.Headers.Add(Wire.kTokenHeader, token);
        using var response = await kHttp.SendAsync(request);
        return JObject.Parse(await response.Content.ReadAsStringAsync());
    }
}
