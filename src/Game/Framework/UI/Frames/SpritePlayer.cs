/*
 * Steps a sprite renderer through pictures with a coroutine. OnCreate sorts and cuts the atlas
 * into renderableSprites, and Play starts CoPlay, which runs CoPlayPass once per pass and then
 * reports completion. The passes read that prepared list, so after a change to the atlas,
 * StartIndex or Count, UpdateRenderableSprites must run before the change shows. Disabling the
 * object stops playback but remembers it, and enabling it plays again.
 */
using System.Collections;

namespace Vantor;

/// <summary>Shows a set of pictures one after another, in the order of their names.</summary>
[Requires(typeof(SpriteRenderer))]
public sealed class SpritePlayer : VBehaviour
{
    public IReadOnlyList<Texture> atlas = [];
    public SpriteBlendMode blendMode;
    public float startDelay;

    /// <summary>Passes left. From 0 or less it plays for ever.</summary>
    public int loopCount = 1;
    public float loopDelay;
    public LoopDirection direction;
    public bool PlayOnStart = true;

    /// <summary>The length of one pass.</summary>
    public float PlaySecond = 1;
    public bool isRandomRotation;
    public bool destroyOnComplete;

    /// <summary>Made beside this object after the last pass.</summary>
    public Template? PrefabChain;

    int startIndex;
    int count;
    List<Texture> renderableSprites = [];
    bool m_isPlaying;
    bool m_reserveResumePlay;

    public event Action? OnComplete;

    public SpriteRenderer Renderer => GetComponent<SpriteRenderer>()!;

    public int totalSpriteCount => atlas.Count;

    public Texture? CurrentSprite
    {
        get => Renderer.Texture;
        set => Renderer.Texture = value;
    }

    public int StartIndex
    {
        get => startIndex;
        // Clamped against the present atlas, so the atlas has to be set first: with the empty
        // default, every value becomes 0.
        set => startIndex = Math.Clamp(value, 0, Math.Max(0, atlas.Count - 1));
    }

    /// <summary>0 takes all the pictures.</summary>
    public int Count
    {
        get => count;
        set => count = Math.Clamp(value, 0, atlas.Count);
    }

    public void Play()
    {
        // Ends a running coroutine first, so that two never write the picture in turn.
        Stop();
        m_isPlaying = true;
        StartRoutine(CoPlay());
    }

    public void Stop()
    {
        m_isPlaying = false;
        CurrentSprite = null;
        StopAllRoutines();
    }

    public void UpdateRenderableSprites()
    {
        if (count == 0)
            count = atlas.Count;
        // Names are compared ordinally, so "10" sorts before "2". With five pictures, startIndex 2
        // and count 2, the third and fourth by name are kept.
        renderableSprites =
        [
            .. atlas.OrderBy(sprite => sprite.Name, StringComparer.Ordinal).Skip(startIndex).Take(count),
        ];
    }

    /// <summary>The frame numbers of one pass.</summary>
    public List<int> GetIndexOrders(int began, int count)
    {
        var end = Math.Min(began + count, atlas.Count);
        var forward = Enumerable.Range(began, Math.Max(0, end - began));
        var backward = Enumerable.Range(0, end).Reverse();
        // For began 0 and count 3, Forward gives 0, 1, 2 and Backward 2, 1, 0. PingPong gives 0,
        // 1, 2, 2, 1, 0, so the last picture holds for two steps and each step takes a sixth of
        // the pass.
        return direction switch
        {
            LoopDirection.Backward => [.. backward],
            LoopDirection.PingPong => [.. forward, .. backward],
            _ => [.. forward],
        };
    }

    protected override void OnCreate()
    {
        CurrentSprite = null;
        Renderer.Blender = blendMode.GetMaterial();
        UpdateRenderableSprites();
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnEnable()
    {
        // False on the first enabling, where OnStart decides whether to play. Later it starts a
        // new pass, not the frame that was interrupted.
        if (m_reserveResumePlay)
            Play();
    }

    protected override void OnDisable()
    {
        // Read before Stop, which clears m_isPlaying.
        m_reserveResumePlay = m_isPlaying;
        Stop();
    }

    IEnumerator CoPlay()
    {
        if (renderableSprites.Count == 0)
            yield break;
        var delay = startDelay;
        do
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            yield return CoPlayPass();
            // The start delay applies only to the first pass; later ones wait loopDelay. A
            // loopCount of 1 drops to 0 and ends, while 0 drops to -1 and goes on.
            delay = loopDelay;
        } while (--loopCount != 0);

        // Cleared before the listeners run, so that one which disables the object does not reserve
        // a replay. Destruction comes last, as the chained template is placed under this object's
        // parent.
        m_isPlaying = false;
        PrefabChain?.Instantiate(Owner.Parent);
        OnComplete?.Invoke();
        if (destroyOnComplete)
            Owner.Destroy();
    }

    IEnumerator CoPlayPass()
    {
        if (isRandomRotation)
            Owner.Rotation = Rng.Range(-18, 18) * 10;
        if (atlas.Count < startIndex + count)
            Lw.Warning("SpriteAnimator index overflow. {0}", Owner.Name);
        // The list already begins at the start index.
        var frames = GetIndexOrders(0, renderableSprites.Count);
        // With PlaySecond 1 and four frames, the steps end 0.25, 0.5, 0.75 and 1 second after this
        // moment.
        var began = Time.Now;
        foreach (var (shown, frame) in frames.Index())
        {
            CurrentSprite = renderableSprites[frame];
            // Timed from the start of the pass, so that rounding to whole frames does not add up.
            yield return Wait.Seconds(began + (double)PlaySecond * (shown + 1) / frames.Count - Time.Now);
        }
        CurrentSprite = null;
    }
}
