namespace Vantor;

/// <summary>
/// Portraits: from the file cache when it has them, else rendered one at a time in the order asked. A render that a
/// scene change cuts off is rejected with an <see cref="OperationCanceledException"/>.
/// </summary>
public static class CaptureManager
{
    const string kPose = "pose";

    /// <summary>The renders waiting; resolving one starts it.</summary>
    static readonly Queue<Promise> mWorkQueue = [];
    static bool isWorking;
    static SpineCapture? mCapture;

    static CaptureManager() =>
        Statics.OnReset(() =>
        {
            mWorkQueue.Clear();
            (isWorking, mCapture) = (false, null);
        });

    /// <summary>Settled before it returns when the portrait is cached. One that the server lacks is queued for upload.</summary>
    public static IPromise<CaptureResult> GetCaptureImage(AlienContext context)
    {
        var id = context.DisplayID;
        if (!SafeFile.IsPlainName(id))
            return Promise<CaptureResult>.Rejected(new ArgumentException($"'{id}' is not a plain file name."));
        if (ReadCached(CaptureDirectory.RemoteRender, id) is { } uploaded)
            return Promise<CaptureResult>.Resolved(uploaded);

        var portrait = ReadCached(CaptureDirectory.LocalRender, id) is { } local
            ? Promise<CaptureResult>.Resolved(local)
            : CaptureImage(context);
        return portrait.Map(result =>
        {
            var backupPath = GetFilePath(CaptureDirectory.RemoteRender, id);
            RendershotUploader.Instance.Enqueue(App.Player.PlayerId, result.FilePath, backupPath);
            return result;
        });
    }

    /// <summary>Renders and saves a creature's portrait, cached or not.</summary>
    public static IPromise<CaptureResult> CaptureImage(AlienContext context) =>
        Enqueue(() =>
            {
                var alien = Alien.Create(null, context)
                    ?? throw new InvalidOperationException($"The figure of {context.DisplayID} cannot be built.");
                SpineCapture.SetLayerRecursively(alien.Owner, SpineCapture.kLayer);
                alien.PlayOnStart = false;
                alien.SetIdleAnimation(kPose);
                return GetSpineCapture().TakeRendershot(alien.Spine, kPose).Finally(alien.Owner.Destroy);
            })
            .Map(texture => Save(texture, context.DisplayID));

    /// <summary>Renders a figure, which is hidden until then. The texture lasts only for the frame of its delivery.</summary>
    public static IPromise<Texture> CaptureImage(SkeletonAnimation spine)
    {
        var layer = spine.Owner.Layer;
        SpineCapture.SetLayerRecursively(spine.Owner, SpineCapture.kLayer);
        return Enqueue(() => GetSpineCapture().TakeRendershot(spine, kPose))
            .Finally(() => SpineCapture.SetLayerRecursively(spine.Owner, layer));
    }

    /// <summary>Renders a figure and saves the picture among the local renders.</summary>
    public static IPromise<CaptureResult> CaptureImage(SkeletonAnimation spine, string filename) =>
        CaptureImage(spine).Map(texture => Save(texture, filename));

    public static bool HasCaptureImage(string fname) =>
        SafeFile.IsPlainName(fname)
        && Enum.GetValues<CaptureDirectory>().Any(cd => File.Exists(GetFilePath(cd, fname)));

    public static string GetSubDirectoryName(CaptureDirectory cd) =>
        cd == CaptureDirectory.RemoteRender ? "remoterenderer" : "localrender";

    public static string GetDirectoryName(CaptureDirectory cd) =>
        Path.Combine(Application.DataFolder, GetSubDirectoryName(cd));

    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static string GetFilePath(CaptureDirectory cd, string fname) =>
        Path.Combine(GetDirectoryName(cd), SafeFile.RequirePlainName(fname) + ".png");

    /// <summary>The shared camera; made anew after it has gone with its scene.</summary>
    public static SpineCapture GetSpineCapture() =>
        mCapture is { IsActiveAndEnabled: true }
            ? mCapture
            : mCapture = AssetService.Instantiate(SpineCapture.kTemplateName)!.GetComponent<SpineCapture>()!;

    /// <summary>A damaged file is deleted, so that the portrait is rendered again.</summary>
    static CaptureResult? ReadCached(CaptureDirectory cd, string id)
    {
        var path = GetFilePath(cd, id);
        try
        {
            if (!File.Exists(path))
                return null;
            if (AssetService.LoadTexture(path) is { } texture)
                return new CaptureResult(FrameTextures.Lend(texture), path);
            Log.Warning("Image can't load." + path);
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Image can't load.{0} ({1})", path, error.Message);
        }
        return null;
    }

    static CaptureResult Save(Texture texture, string filename) =>
        new(texture, texture.Save(filename, GetSubDirectoryName(CaptureDirectory.LocalRender)));

    static IPromise<Texture> Enqueue(Func<IPromise<Texture>> render)
    {
        var turn = new Promise();
        var shot = turn.Then(render)
            .Finally(() =>
            {
                isWorking = false;
                RunQueue();
            });
        mWorkQueue.Enqueue(turn);
        RunQueue();
        return shot;
    }

    static void RunQueue()
    {
        if (isWorking || Application.IsQuitting || !mWorkQueue.TryDequeue(out var turn))
            return;
        isWorking = true;
        turn.Resolve();
    }
}
