using System.Collections;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>Uploads pictures to the server's file store, and downloads them one at a time in the order asked for.</summary>
public sealed class GameSparksFile : VBehaviour
{
    readonly Queue<QueuedDownloader> m_queueDownlod = [];

    /// <summary>The caller may dispose of the texture at once. The outcome is only logged.</summary>
    public void UploadTexture(
        Texture texture,
        string pictureName,
        IReadOnlyDictionary<string, object>? uploadData = null
    ) => StartRoutine(CoUpload(texture.EncodePng(), pictureName, uploadData));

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

        var form = new MultipartFormDataContent { { WebRequestEx.PngContent(png), "file", pictureName + ".png" } };
        var upload = HttpCall.Post(address.Value, form, (Wire.kTokenHeader, BackendClient.Instance.AuthToken ?? ""));
        yield return upload;
        if (upload.Error != null)
            Lw.Error(upload.Error);
        else
            Lw.Info(upload.Text);
    }

    IEnumerator CoDownloadLoop()
    {
        while (true)
            yield return m_queueDownlod.TryDequeue(out var item) ? CoDownload(item) : null;
    }

    sealed record QueuedDownloader(string UploadId, Promise<Texture> Resolver);
}
