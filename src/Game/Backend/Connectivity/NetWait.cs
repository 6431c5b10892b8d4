using System.Collections;

namespace Velquin.Game;

/// <summary>
/// The busy indicator. It blocks input from the first hold to the last release and shows itself after a delay. A wait
/// that drags on is handed over to <see cref="NetCheck"/>, which drops every hold.
/// </summary>
public sealed class NetWait : NetOverlay
{
    public const string TextKey = "TEXT_CONNETING";
    public const float ShowDelay = 3;
    public const float AutoNetCheckTimeout = 20;
    const float kHandOverSeconds = 5;

    public SceneObject textRoot = null!;

    readonly Dictionary<int, int> m_mapOwner = [];
    float showDelay = ShowDelay;

    static NetWait() => Statics.OnReset(() => AutoNetCheck = true);

    public static bool AutoNetCheck { get; set; } = true;

    public static bool IsActive() => Stage.Find<NetWait>() is { Enabled: true };

    public static void Enter(Component caller, float? showDelay = null, bool showText = false)
    {
        var overlay = FindOrCreate<NetWait>();
        overlay.showDelay = showDelay ?? ShowDelay;
        overlay.textRoot.SetActive(showText);
        overlay.Hold(caller);
    }

    public static void Exit(Component caller)
    {
        if (Stage.Find<NetWait>() is { } overlay)
            overlay.Release(caller);
        else
            Log.Warning("NetWait object not exist!");
    }

    /// <summary>
    /// Holds the indicator until a request ends either way. The hold is gone before the promise settles. An operation
    /// that the player waited for in vain is told of, with what became of it, before the caller's handlers run.
    /// </summary>
    public static IPromise<T> During<T>(Component caller, Func<IPromise<T>> request, float? showDelay = null)
    {
        Enter(caller, showDelay);
        return TellingUnanswered(Promise.Resolved().Then(request).Finally(() => Exit(caller)));
    }

    /// <inheritdoc cref="During{T}"/>
    public static IPromise During(Component caller, Func<IPromise> request, float? showDelay = null)
    {
        Enter(caller, showDelay);
        return TellingUnanswered(Promise.Resolved().Then(request).Finally(() => Exit(caller)));
    }

    static T TellingUnanswered<T>(T waited)
        where T : IPromise
    {
        waited.Catch(error =>
        {
            if (RequestOutcome.IsOperation(error))
                RequestOutcome.Tell(error);
        });
        return waited;
    }

    protected override void OnDisable()
    {
        m_mapOwner.Clear();
        base.OnDisable();
    }

    protected override IEnumerator CoShow()
    {
        yield return null;
        if (showDelay > 0)
            yield return Wait.UnscaledSeconds(showDelay);
        yield return CoFadeIn();
        if (!AutoNetCheck)
            yield break;
        yield return Wait.UnscaledSeconds(kHandOverSeconds);
        NetCheck.Begin(AutoNetCheckTimeout);
        Enabled = false;
    }

    void Hold(Component caller)
    {
        m_mapOwner[caller.InstanceId] = m_mapOwner.GetValueOrDefault(caller.InstanceId) + 1;
        label.Text = Localization.Get(TextKey);
        if (Enabled)
            return;
        Lw.Info("NetWait enable requested from {0}", caller);
        Enabled = true;
    }

    void Release(Component caller)
    {
        if (!m_mapOwner.Remove(caller.InstanceId, out var count))
            Lw.Info("NetWait unexpected error. Not exist caller - {0}", caller);
        else if (--count == 0)
            Lw.Info("NetWait disable requested from {0}. caller removed.", caller);
        else
        {
            m_mapOwner[caller.InstanceId] = count;
            Lw.Info("NetWait disable requested from {0}(count: {1})", caller, count);
        }

        if (m_mapOwner.Count > 0)
            Lw.Info("NetWait not disabled yet. (caller remains:{0})", m_mapOwner.Count);
        else
        {
            Lw.Info("NetWait disabled.");
            Enabled = false;
        }
    }
}
