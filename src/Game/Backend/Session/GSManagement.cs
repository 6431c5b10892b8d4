using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>
/// Raises each message that the server pushes as the event of the same name, with its "Body", and serves the pictures
/// that players have uploaded. Messages that come while no scene has an enabled router are lost.
/// </summary>
[Requires(typeof(GameSparksFile))]
public sealed class GSManagement : VHierarchySingleton<GSManagement>
{
    const string kPictureFolder = "remoterenderer";

    readonly Dictionary<string, Action<JObject>> m_mapHandler = [];

    public GameSparksFile Files => GetComponent<GameSparksFile>()!;

    /// <summary>The picture of an upload id, from the cache when it is there. The caller owns the texture.</summary>
    public IPromise<Texture> ReqImage(string? uploadId)
    {
        if (string.IsNullOrEmpty(uploadId))
            return Promise<Texture>.Rejected(new ArgumentException("The UploadId is null."));
        if (!SafeFile.IsPlainName(uploadId))
            return Promise<Texture>.Rejected(new ArgumentException("The upload id is not a plain name."));
        if (
            AssetService.LoadSprite(Path.Combine(Application.DataFolder, kPictureFolder, uploadId + ".png")) is
            { } cached
        )
            return Promise<Texture>.Resolved(cached);

        return Files
            .DownloadImage(uploadId)
            .Map(picture =>
            {
                picture.Save(uploadId, kPictureFolder);
                return picture;
            });
    }

    public void HandleMessage(JObject message)
    {
        if ((string?)message["MessageId"] is not { } id)
            return;
        var body = message["Body"] as JObject;
        m_mapHandler.GetValueOrDefault(id)?.Invoke(body ?? []);
        SendEvent(id, body == null ? new EventArg() : new EventArg { { "Body", body } });
    }

    public void HandleTermiatedMessage(JObject message)
    {
        if ((string?)message["AuthToken"] == BackendClient.kTakenOverToken)
            OverlayMessageBox.TryOpen("TEXT_OTHER_DEVICE_CONNECTED");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_mapHandler[MessageId.kVersionInfo] = MSGID_VERSION_INFO;
        BackendClient.Instance.ScriptMessageListener = HandleMessage;
        BackendClient.Instance.SessionTerminatedListener = HandleTermiatedMessage;
    }

    protected override void OnDisable()
    {
        m_mapHandler.Clear();
        if (BackendClient.IsInstantiated)
        {
            // Only its own: the next scene's router may have taken over already.
            BackendClient.Instance.ScriptMessageListener -= HandleMessage;
            BackendClient.Instance.SessionTerminatedListener -= HandleTermiatedMessage;
        }
        base.OnDisable();
    }

    void MSGID_VERSION_INFO(JObject body)
    {
        VersionInfo.Instance = body.ConvertTo<VersionInfo>();
        Lw.Debug("VersionInfo Updated.");
        if (App.Player.IsLoggedIn)
            OverlayMaintenance.TryOpen();
    }
}
