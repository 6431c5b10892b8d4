using System.Collections;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>Uploads pictures to the server's file store, and downloads them one at a time in the order asked for.</summary>
public sealed class GameSparksFile : VBehaviour
{
    /// <summary>How long an upload whose session has ended waits for the next one, which a new login brings.</summary>
    const double kNewSessionPatienceSeconds = 30;

    readonly Queue<QueuedDownloader> m_queueDownlod = [];

    /// <summary>The kinds of picture on their way, each with the latest one asked for since, if any.</summary>
    readonly Dictionary<string, PendingUpload?> m_uploads = [];

    /// <summary>
    /// The caller may dispose of the texture at once. The outcome is only logged. Pictures of one kind go one at a
    /// time, and of those asked for meanwhile only the latest: the server stores them in the order they come, and
    /// holds only a few addresses open for each player.
    /// </summary>
    public void UploadTexture(
        Texture texture,
        string pictureName,
        IReadOnlyDictionary<string, object>? uploadData = null
    )
    {
        var upload = new PendingUpload(texture.EncodePng(), pictureName, uploadData);
        var kind = uploadData?.GetValueOrDefault("DataType") as string ?? "";
        if (m_uploads.ContainsKey(kind))
        {
            m_uploads[kind] = upload;
            return;
        }
        m_uploads[kind] = null;
        StartRoutine(CoUploadInTurn(kind, upload));
    }

    /// <summary>The caller owns the texture.</summary>
    public IPromise<Texture> DownloadImage(string? uploadId)
    {
        if (string.IsNullOrEmpty(uploadId))
            return Promise<Texture>.Rejected(new ArgumentException("Upload is null or empty."));
        var item = new QueuedDownloader(uploadId, new Promise<Texture>());
        m_queueDownlod.Enqueue(item);
        return item.Resolver;
    }

    protected override void OnStart() => StartRoutine(CoDownloadLoop());

    static IPromise<string> ReqAddress(RequestKind kind, JObject data) =>
        BackendClient
            .Instance.Send(new Request(kind, data))
            .Map(answer =>
                (string?)answer["Url"] is { Length: > 0 } url
                    ? url
                    : throw new InvalidDataException("The answer holds no address.")
            );

    static IEnumerator CoDownload(QueuedDownloader item)
    {
        var address = ReqAddress(RequestKind.GetUploaded, new() { ["UploadId"] = item.UploadId });
        yield return address;
        address.Catch(item.Resolver.Reject);
        if (address.Error != null)
            yield break;

        var download = HttpCall.Get(address.Value);
        yield return download;
        if (download.Error != null)
            item.Resolver.Reject(new HttpRequestException(download.Error));
        else if (Texture.Decode(item.UploadId, download.Bytes) is { } picture)
            item.Resolver.Resolve(picture);
        else
            item.Resolver.Reject(new InvalidDataException($"The upload {item.UploadId} is not a picture."));
    }

    IEnumerator CoUploadInTurn(string kind, PendingUpload first)
    {
        for (var next = first; next != null; next = m_uploads[kind])
        {
            m_uploads[kind] = null;
            yield return CoUpload(next.Png, next.PictureName, next.UploadData);
        }
        m_uploads.Remove(kind);
    }

    IEnumerator CoUpload(byte[] png, string pictureName, IReadOnlyDictionary<string, object>? uploadData)
    {
        var address = ReqAddress(
            RequestKind.GetUploadUrl,
            uploadData == null ? [] : new() { ["UploadData"] = GSDataEx.FromObject(uploadData) }
        );
        address.Catch(Lw.Error);
        yield return address;
        if (address.Error != null)
            yield break;

        var token = BackendClient.Instance.AuthToken ?? "";
        var upload = Post(address.Value, png, pictureName, token);
        yield return upload;
        // A login of the same player, on this device, may have ended the session meanwhile; the address is still theirs.
        if (upload.Error != null && IsSessionGone(upload))
        {
            for (var waited = 0.0; BackendClient.Instance.AuthToken is not { } now || now == token; waited += 0.5)
            {
                if (waited >= kNewSessionPatienceSeconds)
                {
                    Lw.Warning("The picture was not stored: the session ended. {0}", upload.Text);
                    yield break;
                }
                yield return Wait.Seconds(0.5);
            }
            upload = Post(address.Value, png, pictureName, BackendClient.Instance.AuthToken);
            yield return upload;
        }
        if (upload.Error != null)
            Lw.Error("{0} {1}", upload.Error, upload.Text);
        else
            Lw.Info(upload.Text);
    }

    static HttpCall Post(string address, byte[] png, string pictureName, string token) =>
        HttpCall.Post(
            address,
            new MultipartFormDataContent { { WebRequestEx.PngContent(png), "file", pictureName + ".png" } },
            (Wire.kTokenHeader, token)
        );

    static bool IsSessionGone(HttpCall upload)
    {
        try
        {
            return (ErrorCode?)(int?)JObject.Parse(upload.Text)["errorCode"]
                is ErrorCode.SessionEnded
                    or ErrorCode.NotLoggedIn;
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return false;
        }
    }

    IEnumerator CoDownloadLoop()
    {
        while (true)
            yield return m_queueDownlod.TryDequeue(out var item) ? CoDownload(item) : null;
    }

    sealed record QueuedDownloader(string UploadId, Promise<Texture> Resolver);

    sealed record PendingUpload(byte[] Png, string PictureName, IReadOnlyDictionary<string, object>? UploadData);
}
