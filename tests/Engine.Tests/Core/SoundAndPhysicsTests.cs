/*
 * Checks the mixer's output sample by sample for a looping clip with a one-shot over it, and the
 * resting height of a falling ball. The two tests share nothing but the stage that the base class
 * starts.
 */
namespace Velquin.Engine.Tests;

public class SoundAndPhysicsTests : StageTest
{
    [Fact]
    public void MusicLoopsWhileAOneShotOverItEnds_AndNothingOutlivesItsSource()
    {
        var source = new SceneObject("a").SetParent(null).AddComponent<AudioSource>();
        (source.Clip, source.Loop) = (new AudioClip("music", () => [1000, 2000]), true);
        source.Play();
        source.PlayOneShot(new AudioClip("blip", () => [4000]), volume: 0.5f);
        var buffer = new float[4];

        Mixer.Mix(buffer);
        // In thousands, the music repeats 1, 2 and the one-shot adds 4 * 0.5 = 2 to the first
        // sample alone.
        Assert.Equal([3, 2, 1, 2], buffer.Select(sample => (int)MathF.Round(sample * short.MaxValue / 1000)));

        source.Owner.DestroyImmediate();
        Mixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void ABallFallsAndComesToRestOnAFloor_AtItsScaledRadius()
    {
        new SceneObject("floor").With(new RigidBody { IsKinematic = true, BoxSize = new(600, 20) }).SetParent(null);
        var ball = new SceneObject("ball") { Position = new(0, 400), Scale = new(2) }
            .With(new RigidBody { Radius = 20 })
            .SetParent(null);

        Play(200);

        // The floor's top at 10 plus the scaled radius of 40 gives a centre near 50.
        Assert.InRange(ball.Position.Y, 48, 53);
    }
}
