using System.Collections;

namespace Vantor;

/// <summary>Borrows a figure for two frames and takes a still picture of it off screen. Callers take turns.</summary>
public sealed class SpineCapture(Camera screenshotCamera, SceneObject objectRoot) : VBehaviour
{
    public const string kTemplateName = "SpineCapture";
    public const string kLayer = "Capture";

    /// <summary>Far from where figures on the same layer wait for their turn.</summary>
    static readonly Vector2 kStudio = new(0, 4 * Screen.kHeight);

    /// <summary>In pixels.</summary>
    public Vector2 size = new(256, 256);
    public string fileName = "rendershot";
    public string subDir = "screenshot";

    readonly List<Shot> m_shots = [];

    /// <summary>
    /// A picture of the figure at the start of an animation; its texture lasts only for the frame of its delivery.
    /// Rejected when the figure or this object goes before the picture is taken.
    /// </summary>
    public IPromise<Texture> TakeRendershot(SkeletonAnimation target, string animationName)
    {
        var shot = new Shot(target);
        m_shots.Add(shot);
        if (IsActiveAndEnabled)
            StartRoutine(CoShoot(shot, animationName));
        else
            CutOff(shot);
        return shot.Promise;
    }

    /// <summary>The caller owns the texture.</summary>
    public Texture Render() =>
        screenshotCamera.IsAlive()
            ? screenshotCamera.Render((int)size.X, (int)size.Y)
            : throw new InvalidOperationException("'Screenshot Camera' is null.");

    /// <summary>
    /// Centres the camera on the figure's box, from far enough to take in hats and wings that reach beyond it. Without
    /// a usable box it warns and leaves the camera where it is.
    /// </summary>
    public void CenterLocate(SkeletonAnimation? target)
    {
        if (target is not { HasData: true })
            Lw.Warning("target object is null");
        else if (target.Skeleton.FindSlot(BoundBox.kSlotName) is not { } slot)
            Lw.Warning("There is no slot named 'box'. " + target.Owner.Name);
        else if (slot.Attachment is not BoundingBoxAttachment { Vertices: var points })
            Lw.Warning("The 'box' slot's attachment is not a BoundingBoxAttachment. " + target.Owner.Name);
        else if (points.Length < 2)
            Lw.Warning("A bounding box needs at least 2 points. " + target.Owner.Name);
        else
        {
            var centre = points.Aggregate(Vector2.Add) / points.Length;
            var drawn = target.Skeleton.Bounds();
            var reach = points
                .Concat([new(drawn.Left, drawn.Top), new(drawn.Right, drawn.Bottom)])
                .Select(point => Vector2.Abs(point - centre))
                .Aggregate(Vector2.Max);
            screenshotCamera.Owner.Position = target.Owner.Position + centre;
            screenshotCamera.ViewSize = size * 2 * Math.Max(reach.X / size.X, reach.Y / size.Y);
        }
    }

    public static void SelectFrame(SkeletonAnimation target, string animationName, int frame)
    {
        var selector = target.Owner.GetOrAddComponent<SpineFrameSelector>();
        selector.target = target;
        selector.SetPose(animationName, frame);
    }

    public static void SetLayerRecursively(SceneObject obj, string layer)
    {
        foreach (var item in obj.Tree(includeInactive: true))
            item.Layer = layer;
    }

    /// <summary>For developers: saves what the camera sees now.</summary>
    public void TakeScreenshot()
    {
        using var texture = Render();
        texture.Save(fileName, subDir);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var shot in m_shots.ToArray())
            CutOff(shot);
    }

    [Template(kTemplateName)]
    static SceneObject Build()
    {
        var camera = new SceneObject("Camera").AddComponent(new Camera { VisibleLayer = kLayer });
        var root = new SceneObject("Root");
        return new SceneObject(kTemplateName, camera.Owner, root) { Layer = kLayer, Position = kStudio }.With(
            new SpineCapture(camera, root)
        );
    }

    IEnumerator CoShoot(Shot shot, string animationName)
    {
        yield return Wait.EndOfFrame;
        if (!Attempt(shot, () => Borrow(shot, animationName)))
            yield break;

        yield return Wait.EndOfFrame;
        Texture texture = null!;
        if (!Attempt(shot, () => texture = Photograph(shot.Target)))
            yield break;
        Finish(shot);
        shot.Promise.Resolve(FrameTextures.Lend(texture));
    }

    void Borrow(Shot shot, string animationName)
    {
        var (target, item) = (shot.Target, shot.Target.Owner);
        var (parent, layer, scale, position, speed) = (
            item.Parent,
            item.Layer,
            item.Scale,
            item.Position,
            target.TimeScale
        );
        shot.GiveBack = () =>
        {
            SetLayerRecursively(item, layer);
            (item.Scale, item.Position, target.TimeScale) = (scale, position, speed);
            if (parent.IsAlive())
                item.SetParent(parent);
            else
                item.Destroy();
        };
        item.SetParent(objectRoot);
        (item.Scale, target.TimeScale) = (Vector2.One, 0);
        SetLayerRecursively(item, Owner.Layer);
        SelectFrame(target, animationName, 0);
    }

    Texture Photograph(SkeletonAnimation target)
    {
        CenterLocate(target);
        return Render();
    }

    /// <summary>Runs one step of a shot. Whatever goes wrong, the shot's promise settles.</summary>
    bool Attempt(Shot shot, Action step)
    {
        try
        {
            if (!shot.Target.IsAlive())
                throw new OperationCanceledException("The figure went before its picture was taken.");
            step();
            return true;
        }
        catch (Exception error)
        {
            Finish(shot);
            shot.Promise.Reject(error);
            return false;
        }
    }

    void CutOff(Shot shot)
    {
        Finish(shot);
        shot.Promise.Reject(new OperationCanceledException("The render shot was cut off."));
    }

    void Finish(Shot shot)
    {
        m_shots.Remove(shot);
        if (shot.Target.IsAlive())
            shot.GiveBack?.Invoke();
    }

    sealed class Shot(SkeletonAnimation target)
    {
        public SkeletonAnimation Target => target;
        public Promise<Texture> Promise { get; } = new();

        /// <summary>Set once the figure has been borrowed.</summary>
        public Action? GiveBack { get; set; }
    }
}
