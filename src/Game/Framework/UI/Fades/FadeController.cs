namespace Vantor;

/// <summary>Fades its own object in or out from wherever its opacity stands.</summary>
public sealed class FadeController : Component
{
    public enum TargetMode
    {
        /// <summary>A panel or widget, with everything below it.</summary>
        Widget = 0,

        /// <summary>The object, whatever it holds.</summary>
        Canvas = 1,
        Renderer = 2,
    }

    public TargetMode targetMode;
    public TweenArg tweenArg = new();

    /// <summary>Tags the tween, so that others can kill it.</summary>
    public string ID = "";

    Tween? m_tween;

    public float Alpha
    {
        get => LoneRenderer?.Alpha ?? Owner.Alpha;
        set
        {
            if (LoneRenderer is { } renderer)
                renderer.Alpha = value;
            else
                Owner.Alpha = value;
        }
    }

    bool HasRect => GetComponent<Panel>() is not null || GetComponent<Widget>() is not null;
    Renderer? LoneRenderer => HasRect ? null : GetComponent<Renderer>();

    /// <summary>Null when the object has nothing of the kind that <see cref="targetMode"/> names.</summary>
    public Tween? FadeIn() => Fade(1, "[FadeController.FadeIn] Tween target (Mode:{0}) not found, {1}");

    /// <inheritdoc cref="FadeIn"/>
    public Tween? FadeOut() => Fade(0, "[FadeController.FadeOut] Tween target (Mode:{0}) not found, {1}");

    public void Stop()
    {
        m_tween?.Kill();
        m_tween = null;
    }

    public void PlaymodeTest_FadeIn() => FadeIn();

    public void PlaymodeTest_FadeOut() => FadeOut();

    /// <summary>Sets the length of the next fade and, if given, the opacity it starts from.</summary>
    public FadeController Prepare(float duration, float? fromValue)
    {
        Alpha = fromValue ?? Alpha;
        tweenArg.duration = duration;
        return this;
    }

    Tween? Fade(float alpha, string warning)
    {
        Stop();
        if (!Enum.IsDefined(targetMode))
            Log.Exception(new NotImplementedException(targetMode.ToString()));
        m_tween = targetMode switch
        {
            TargetMode.Widget when HasRect => Owner.FadeTo(alpha, tweenArg.duration),
            TargetMode.Canvas => Owner.FadeTo(alpha, tweenArg.duration),
            TargetMode.Renderer when GetComponent<Renderer>() is { } renderer => TweenEx.FadeTo(
                renderer,
                renderer.Alpha,
                alpha,
                tweenArg.duration,
                tweenArg.easing
            ),
            _ => null,
        };
        if (m_tween is null)
            Log.Warning(warning, targetMode, this.GetHierarchyPath());
        else if (ID.Length > 0)
            m_tween.WithId(ID);
        return m_tween?.Eased(tweenArg.easing).After(tweenArg.delay).Unscaled(tweenArg.unscaledTime);
    }
}
