/*
 * Moves pictures between players and the server and checks what arrives, what is cached and what
 * is given up. Avatar textures go up through the router's Files and come back through ReqImage,
 * while portraits are queued in RendershotUploader as an origin file and a backup path. The
 * constructor gives each test its own router and picture. Several tests set
 * BackendClient.Interceptor to delay, disturb or replace answers, and results are read from a
 * second player's requests, from files on disk and from counts of log lines.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Velquin.Game.Tests;

public sealed class PictureTransferTests : BackendTest
{
    readonly GSManagement m_router;
    readonly Texture m_picture;

    public PictureTransferTests()
    {
        m_router = Spawn(new GSManagement());
        m_picture = AssetService.LoadAsset<Texture>("icon_gold.png")!;
    }

    string Cache => Path.Combine(Game.DataFolder, "remoterenderer");

    [Fact]
    public void AnUploadedAvatarIsDownloadedByOthersOnceAndThenCached()
    {
        PlayAs("Ada");
        m_router.Files.UploadTexture(
            m_picture,
            "image",
            new Dictionary<string, object> { ["DataType"] = "AvatarPicture" }
        );
        // The upload runs as Ada, so it gets time to finish before the next login changes the
        // player.
        Game.Wait(0.2);
        PlayAs("Ben");
        var id = Ask(LogEvent.ReqSearchFriend("Ada")).PlayerInfo!.AvatarPictureUploadId;

        Assert.Equal(m_picture.Size, Ask(m_router.ReqImage(id)).Size);
        // The state is read without letting a frame pass, so this second request can only be
        // resolved already if it was answered from the cache.
        Assert.Equal(PromiseState.Resolved, m_router.ReqImage(id).State);
    }

    [Fact]
    public void OfLooksChangedQuicklyWhileAddressesAreSlowNoneIsRefusedAndTheLastIsStored()
    {
        PlayAs("Ada");
        var held = new List<Action>();
        BackendClient.Interceptor = (request, send) =>
        {
            // Requests for an upload address still reach the server at once, but their answers are
            // kept in held until the test releases them. Requests of other kinds pass straight
            // through.
            if (request.Kind != RequestKind.GetUploadUrl)
                return send();
            var answer = new Promise<Answer>();
            send().Done(received => held.Add(() => answer.Resolve(received)));
            return answer;
        };
        // The sides run 20, 24, 28, 32, 36, 40. As each look has its own size, the size found at
        // the end tells which one was stored, and it must be 40.
        var looks = Enumerable.Range(0, 6).Select(look => Square(20 + 4 * look)).ToArray();
        foreach (var look in looks)
        {
            m_router.Files.UploadTexture(
                look,
                "image",
                new Dictionary<string, object> { ["DataType"] = "AvatarPicture" }
            );
            Game.Wait(0.1);
        }
        // A released address can lead to another request whose answer is held in turn, so
        // releasing goes on for 20 rounds with time in between for the uploads.
        for (var round = 0; round < 20; round++)
        {
            foreach (var release in held.ToArray())
                release();
            held.Clear();
            Game.Wait(0.2);
        }
        BackendClient.Interceptor = null;

        PlayAs("Ben");
        var id = Ask(LogEvent.ReqSearchFriend("Ada")).PlayerInfo!.AvatarPictureUploadId;
        // "HTTP 4" is how a log line with any 4xx status would read, so a count of 0 means that no
        // upload was refused.
        Assert.Equal((looks[^1].Size, 0), (Ask(m_router.ReqImage(id)).Size, Logged("HTTP 4")));
    }

    [Fact]
    public void AnUploadWhoseSessionANewLoginEndsOnItsWayIsStoredInTheNewOne()
    {
        PlayAs("Ada");
        var look = Square(48);
        // Map runs once the server has answered but before the uploader gets the address, so the
        // address was given under the session that the login then replaces. The login's own
        // request is of another kind and passes through.
        BackendClient.Interceptor = (request, send) =>
            request.Kind != RequestKind.GetUploadUrl
                ? send()
                : send()
                    .Map(answer =>
                    {
                        // The game logs in again, as it does when it starts anew, while the picture sets out.
                        GameSparksAPI.ReqDeviceAuthentication();
                        return answer;
                    });
        m_router.Files.UploadTexture(look, "image", new Dictionary<string, object> { ["DataType"] = "AvatarPicture" });
        Game.Wait(2);
        BackendClient.Interceptor = null;

        PlayAs("Ben");
        var id = Ask(LogEvent.ReqSearchFriend("Ada")).PlayerInfo!.AvatarPictureUploadId;
        Assert.Equal((look.Size, 0), (Ask(m_router.ReqImage(id)).Size, Logged("HTTP 4")));
    }

    /// <summary>
    /// Puts the side into both the size and the green channel, so that two looks differ in content
    /// too. The cast to byte keeps sides distinct up to 255.
    /// </summary>
    static Texture Square(int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(new SKColor(40, (byte)side, 200));
        return new Texture($"look {side}", surface.Snapshot());
    }

    [Fact]
    public void BadIdsAndDownloadsThatAreNoPictureRejectAndCacheNothing()
    {
        // The error is there without a frame having passed: an id that forms a path is turned down
        // before any answer could arrive. A well-formed but unknown id is refused with NotFound
        // instead.
        Assert.IsType<ArgumentException>(m_router.ReqImage("../device").Error);
        Assert.Equal(ErrorCode.NotFound, Refusal(m_router.ReqImage("unknown")));

        // Every request is answered with an address that leads to something other than a picture,
        // so the download itself works and the failure comes from reading its content.
        BackendClient.Interceptor = (_, _) =>
            Promise<Answer>.Resolved(new Answer { Data = new JObject { ["Url"] = Wire.kProbePath } });
        Assert.Throws<InvalidDataException>(() => Ask(m_router.ReqImage("page")));
        Assert.False(Directory.Exists(Cache));
    }

    [Fact]
    public void APortraitQueuedTwiceIsUploadedOnceAndMovedOverItsOldCopy()
    {
        Enrich();
        var id = Hatch().DisplayID;
        // Saving the backup beforehand makes the move at the end meet an existing file, which it
        // has to replace.
        var (origin, backup) = (m_picture.Save(id, "localrender"), m_picture.Save(id, "remoterenderer"));

        RendershotUploader.Instance.Enqueue(Player.PlayerId, origin, backup);
        // The directory holds the origin queued just above, so the same file is offered a second
        // time. One "Responsed, " line shows that it was sent once.
        RendershotUploader.Instance.EnqueueDirectory(Player.PlayerId, Path.GetDirectoryName(origin)!, Cache);
        Game.Wait(0.2);

        Assert.Equal((false, true, 1), (File.Exists(origin), File.Exists(backup), Logged("Responsed, ")));
    }

    [Fact]
    public void APortraitWaitsOutALostSession()
    {
        OtherDevice.TakeOver(Game.ServerAddress);
        // The portrait must be queued after the client has noticed the loss, or it could still go
        // out under the old session.
        Game.Until(() => !BackendClient.IsAuthenticated);
        var (origin, backup) = (m_picture.Save("portrait", "localrender"), Path.Combine(Cache, "portrait.png"));

        RendershotUploader.Instance.Enqueue(Player.PlayerId, origin, backup);
        // A second without a session must neither drop the portrait nor send it, as the count of
        // server errors below confirms.
        Game.Wait(1);
        Game.LogIn();

        Game.Until(() => File.Exists(backup));
        Assert.Equal(0, Logged("Server error: "));
    }

    [Fact]
    public void APortraitThatTheServerKeepsRefusingIsGivenUpAndLeftInPlace()
    {
        Game.Log.Expect("Upload Forgiven.");
        var origin = m_picture.Save("portrait", "localrender");

        // The id is not that of the player logged in, so each attempt is refused. After ten
        // refusals the uploader logs once that it gives up, and the origin stays where it was.
        RendershotUploader.Instance.Enqueue("someone-else", origin, Path.Combine(Cache, "portrait.png"));
        Game.Wait(1);

        Assert.Equal((10, 1, true), (Logged("Server error: "), Logged("Upload Forgiven."), File.Exists(origin)));
    }
}
