/*
 * Tests how NetWait blocks input while requests are held, and how it hands a long wait to
 * NetCheck. Holds belong to a component and are counted for each.
 */
namespace Velquin.Game.Tests;

public sealed class BusyIndicatorTests : OfflineTest
{
    readonly Component m_first;

    public BusyIndicatorTests()
    {
        Game.Log.Expect("[KeepAlive]");
        m_first = Spawn(new Gizmo());
    }

    /// <summary>
    /// With nothing else on the stage, a hit at the corner can only be the blocking overlay.
    /// </summary>
    static bool IsInputBlocked => HitTest.At(Vector2.Zero) != null;
    static bool IsChecking => Stage.Find<NetCheck>() is { Enabled: true };

    [Fact]
    public void InputIsBlockedFromTheFirstHoldToTheLastRelease()
    {
        var second = Spawn(new Gizmo());
        NetWait.Enter(m_first);
        NetWait.Enter(m_first);
        NetWait.Enter(second);
        Assert.True(IsInputBlocked);

        NetWait.Exit(second);
        // This second exit has no hold left to release and must not use up one of the two that
        // m_first has.
        NetWait.Exit(second);
        NetWait.Exit(m_first);
        Assert.True(IsInputBlocked);

        NetWait.Exit(m_first);
        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void ALongWaitShowsItselfThenHandsOverToTheCheckWhichGivesUpInTheEnd()
    {
        // With game time stopped, the delays below must run on real time. The overlay is hidden at
        // 2.9 s and opaque at 3.4 s, the check has taken over by 8.4 s, and input is still blocked
        // at 29.4 s but free at 29.9 s.
        Time.Scale = 0;
        NetWait.Enter(m_first);
        var overlay = Stage.Find<NetWait>()!.Owner;
        Game.Wait(2.9);
        Assert.True(overlay.Alpha < 0.1);
        Game.Wait(0.5);
        Assert.Equal(1, overlay.Alpha);

        Game.Wait(5);
        Assert.True(IsChecking && !NetWait.IsActive());
        Game.Wait(21);
        Assert.True(IsInputBlocked);
        Game.Wait(0.5);
        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void ARequestThatThrowsOnItsWayOutLeavesNoHold()
    {
        var request = NetWait.During(m_first, IPromise<int> () => throw new IOException());

        Assert.IsType<IOException>(request.Error);
        Assert.False(IsInputBlocked);
        request.Catch(_ => { });
    }
}
