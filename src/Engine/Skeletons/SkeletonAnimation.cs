using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Velquin.Engine;

/// <summary>An animated figure on a scene object. Its <see cref="Visual.Alpha"/> fades the figure as a whole.</summary>
public sealed class SkeletonAnimation() : Renderer
{
    Skeleton? m_skeleton;
    SkeletonTrack? m_track;

    /// <summary>While the figure fades: its picture for the frame, drawn ahead of it.</summary>
    DrawnAhead? m_ahead;

    /// <summary>For templates: the figure of that name, looping an animation if one is named.</summary>
    public SkeletonAnimation(string figure, string? loop = null)
        : this()
    {
        Data = SkeletonData.Find(figure);
        if (Data is null)
            EngineLog.Missing($"Figure not found. ({figure})");
        Loop = loop is not null;
        AnimationName = loop;
    }

    /// <summary>Raised after <see cref="Data"/> was assigned, which replaces the skeleton and the track.</summary>
    public event Action<SkeletonAnimation>? Rebuilt;

    /// <summary>Assigning starts afresh in the setup pose, also with the same data.</summary>
    public SkeletonData? Data
    {
        get => m_skeleton?.Data;
        set
        {
            Build(value);
            Rebuilt?.Invoke(this);
        }
    }

    [MemberNotNullWhen(true, nameof(Data))]
    public bool HasData => m_skeleton is not null;

    /// <summary>Throws unless <see cref="HasData"/>.</summary>
    public Skeleton Skeleton => m_skeleton ?? throw NoData();

    /// <inheritdoc cref="Skeleton"/>
    public SkeletonTrack Track => m_track ?? throw NoData();

    /// <summary>Whether an animation assigned to <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Multiplies the speed. At 0 the track is left alone, so a pose set by hand stays.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Plays on while game time stands still, as a figure in a dialog should.</summary>
    public bool UsesUnscaledTime { get; set; }

    /// <summary>Gives the texture to draw in place of an atlas page, or null to draw nothing of that page.</summary>
    public Func<Texture, Texture?>? SwapPage { get; set; }

    /// <summary>
    /// The animation on the track. Assigning the one that is there does not restart it, null or "" clears the track,
    /// and an unknown name is logged as missing.
    /// </summary>
    public string? AnimationName
    {
        get => m_track?.Current?.Clip.Name;
        set
        {
            if (!HasData || value == AnimationName)
                return;
            if (string.IsNullOrEmpty(value))
                Track.Clear();
            else if (Data.FindClip(value) is null)
                EngineLog.Missing($"Animation not found. ({Data.Name}, {value})");
            else
                Track.Set(value, Loop);
        }
    }

    /// <summary>Assigning an unknown skin is logged as missing; null or "" changes nothing.</summary>
    public string? SkinName
    {
        get => m_skeleton?.Skin;
        set
        {
            if (!HasData || string.IsNullOrEmpty(value))
                return;
            if (Data.SkinNames.Contains(value))
                Skeleton.SetSkin(value);
            else
                EngineLog.Missing($"Skin not found. ({Data.Name}, {value})");
        }
    }

    /// <summary>Where a point of a bone's space lies in the world.</summary>
    public Vector2 ToWorld(Bone bone, Vector2 point = default) => Owner.ToWorld(Vector2.Transform(point, bone.Matrix));

    protected override void OnUpdate()
    {
        if (TimeScale > 0)
            m_track?.Advance(TimeScale * (UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta));
    }

    /// <summary>A copy gets a skeleton of its own, with the same skin and animation but no costume.</summary>
    protected internal override void OnCloned()
    {
        var (skin, playing, mix) = (SkinName, m_track?.Current, m_track?.DefaultMix ?? 0);
        m_ahead = null;
        Build(Data);
        SkinName = skin;
        m_track?.DefaultMix = mix;
        if (playing is not null)
            Track.Set(playing.Clip.Name, playing.Loops);
    }

    protected internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (m_ahead?.LayOn(canvas, Alpha * opacity) == true || m_skeleton is null)
            return;
        // It no longer fades, or not on this canvas.
        m_ahead?.Dispose();
        m_ahead = null;
        SkeletonPainter.Draw(canvas, m_skeleton, Colour.WithAlpha(Alpha * opacity), SwapPage);
    }

    /// <summary>A figure that fades is drawn ahead whole, so that its pieces never show through each other.</summary>
    protected internal override void DrawAhead(SKCanvas frame, float opacity, Func<SKImageInfo, SKSurface?> surfaces)
    {
        if (m_skeleton is null || Alpha * opacity >= 1)
            return;
        m_ahead ??= new DrawnAhead();
        if (m_ahead.Begin(frame, SkeletonPainter.Bounds(m_skeleton), surfaces) is { } canvas)
            SkeletonPainter.Draw(canvas, m_skeleton, Colour.WithAlpha(1), SwapPage);
    }

    protected override void OnDestroy()
    {
        m_ahead?.Dispose();
        m_ahead = null;
        base.OnDestroy();
    }

    void Build(SkeletonData? data)
    {
        m_skeleton = data is null ? null : new Skeleton(data);
        m_track = m_skeleton is null ? null : new SkeletonTrack(m_skeleton);
    }

    InvalidOperationException NoData() => new($"{this} has no skeleton data.");
}
