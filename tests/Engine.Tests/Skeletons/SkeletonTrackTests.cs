/*
 * Plays clips on a SkeletonTrack and checks both the pose they leave and the order of what the
 * track reports. The constructor's handlers write every cue and every completion, interruption and
 * end into m_heard, and a test then drives Set, Queue and Advance and compares the whole list, so
 * an extra or misplaced report fails too. xUnit makes a new instance for each test, so neither
 * track nor list carries over.
 */
namespace Velquin.Engine.Tests;

public class SkeletonTrackTests
{
    readonly Skeleton m_skeleton = new(Puppet.Load());
    readonly SkeletonTrack m_track;
    readonly List<string> m_heard = [];

    public SkeletonTrackTests()
    {
        m_track = new SkeletonTrack(m_skeleton);
        m_track.Event += (_, cue) => m_heard.Add(cue.Name);
        m_track.Completed += entry => m_heard.Add($"completed {entry.Clip.Name}");
        m_track.Interrupted += entry => m_heard.Add($"interrupted {entry.Clip.Name}");
        m_track.Ended += entry => m_heard.Add($"ended {entry.Clip.Name}");
    }

    float ArmAngle => m_skeleton.FindBone("arm")!.Local.Rotation;

    [Fact]
    public void AClipEasesToItsEndAndHoldsThere()
    {
        m_track.Set("wave", loop: false);
        m_track.Advance(0.5f);
        Assert.Equal(22.5f, ArmAngle, 3);

        // The second step past the end must neither move the arm nor report the completion again.
        m_track.Advance(3);
        m_track.Advance(3);
        Assert.Equal(90, ArmAngle);
        Assert.Equal(["begin", "half", "completed wave"], m_heard);
    }

    [Fact]
    public void ALongFrameSkipsNoEventAndNoLap()
    {
        m_track.Set("wave", loop: true);
        m_track.Advance(2.25f);
        Assert.Equal(["begin", "half", "completed wave", "begin", "half", "completed wave", "begin"], m_heard);
    }

    [Fact]
    public void TheQueueTakesOverWithTheTimeLeftAndAfterTheLastKeys()
    {
        m_track.Set("flash", loop: false);
        var wave = m_track.Queue("wave", loop: true);
        // Flash uses up 1 of the 1.25 seconds, and wave starts with the remaining 0.25.
        m_track.Advance(1.25f);

        Assert.Equal(0.25f, wave.Time);
        Assert.Null(m_skeleton.FindSlot("spark")!.Attachment);
        Assert.Equal(["completed flash", "ended flash", "begin"], m_heard);
    }

    [Fact]
    public void SettingInterruptsAndDropsTheQueueButAnUnknownNameChangesNothing()
    {
        m_track.Set("wave", loop: false);
        m_track.Queue("flash", loop: false);
        // The throw must come before anything changes: wave is not interrupted.
        Assert.Throws<ArgumentException>(() => m_track.Set("dance", loop: false));
        Assert.Empty(m_heard);

        m_track.Set("pose", loop: true);
        m_track.Advance(5);
        Assert.Equal(["interrupted wave", "ended wave", "completed pose"], m_heard);
    }

    [Fact]
    public void HandlersMaySetAnotherClip()
    {
        // Handlers run in the order they were added, so the constructor's note "begin" before this
        // one sets flash.
        m_track.Event += (_, _) => m_track.Set("flash", loop: false);
        m_track.Ended += entry => m_heard.Add($"now {m_track.Current!.Clip.Name}");
        m_track.Set("wave", loop: true);
        m_track.Advance(0.1f);

        Assert.Equal(["begin", "interrupted wave", "ended wave", "now flash"], m_heard);
        Assert.Equal(0, ArmAngle);
    }

    [Fact]
    public void MixingGlidesFromTheLastPose()
    {
        m_track.DefaultMix = 0.2f;
        m_track.Set("wave", loop: false);
        m_track.Advance(1);
        m_track.Set("pose", loop: false);
        Assert.Equal(90, ArmAngle, 3);
        // Half of the 0.2 seconds of mixing is over, so the arm is halfway from 90 to 0.
        m_track.Advance(0.1f);
        Assert.Equal(45, ArmAngle, 3);
        m_track.Advance(0.1f);
        Assert.Equal(0, ArmAngle, 3);
    }
}
