using System.Collections;

namespace Vantor;

/// <summary>Catches every tap while any caller holds it. A block that lasts shows a busy indicator.</summary>
public sealed class InputBlock : VBehaviour
{
    static InputBlock? mInstance;

    /// <summary>Covers the screen; the opacity of its object shows the indicator.</summary>
    public Collider group = null!;
    public float displayDelay = 3;

    readonly Dictionary<int, Entity> mapCaller = [];
    double m_lingersUntil;

    static InputBlock() => Statics.OnReset(() => mInstance = null);

    public static IEnumerable<Entity> Holders => IsOn() ? mInstance!.mapCaller.Values : [];

    public static bool IsOn() => mInstance.IsAlive() && mInstance.Enabled;

    public static bool IsOff() => !IsOn();

    public static bool ContainsCaller(Entity caller) => GetInstance().mapCaller.ContainsKey(caller.InstanceId);

    /// <summary>A caller counts once, however often it calls.</summary>
    public static void On(Entity caller)
    {
        var block = GetInstance();
        block.mapCaller[caller.InstanceId] = caller;
        if (block.Enabled)
            return;
        block.Enabled = true;
        block.Lw.Info("InputBlock enabled.");
    }

    /// <summary>
    /// Holds the block for a moment of unscaled time without a caller. A quick second tap on something that has just
    /// gone, such as an overlay that any tap closes, would otherwise land on whatever lay beneath it.
    /// </summary>
    public static void Linger(double seconds)
    {
        var block = GetInstance();
        block.m_lingersUntil = Math.Max(block.m_lingersUntil, Time.UnscaledNow + seconds);
        On(block.Owner);
    }

    public static void Off(Entity caller)
    {
        // It went with its scene, and its holders with it.
        if (!mInstance.IsAlive())
            return;
        mInstance.mapCaller.Remove(caller.InstanceId);
        if (mInstance.mapCaller.Count > 0)
            return;
        mInstance.Enabled = false;
        mInstance.Lw.Info("InputBlock disabled.");
    }

    public static InputBlock GetInstance() =>
        mInstance.IsAlive() && mInstance.Owner.Scene == Stage.UIRoot.Scene
            ? mInstance
            : mInstance = AssetService.Instantiate(nameof(InputBlock))!.GetComponent<InputBlock>()!;

    protected override void OnCreate()
    {
        Enabled = false;
        Catch(false);
    }

    protected override void OnEnable()
    {
        Catch(true);
        StartRoutine(CoShowIndicator());
    }

    protected override void OnDisable()
    {
        Catch(false);
        Tween.KillAll(InstanceId);
        StopAllRoutines();
    }

    /// <summary>A holder that was destroyed can never let go by itself.</summary>
    protected override void OnLateUpdate()
    {
        foreach (var caller in mapCaller.Values)
            if (!caller.IsAlive() || caller == Owner && Time.UnscaledNow >= m_lingersUntil)
                Off(caller);
    }

    void Catch(bool taps) => (group.Owner.Alpha, group.Enabled) = (0, taps);

    IEnumerator CoShowIndicator()
    {
        yield return Wait.Seconds(displayDelay);
        yield return TweenEx.FadeTo(group.Owner, 0, 1, 1, Ease.OutBounce).WithId(InstanceId);
        TweenEx.FadeTo(group.Owner, 0.5f, 1, 0.5f, Ease.OutBounce).WithId(InstanceId).Looping();
    }
}
