/*
 * Steps a stage a fixed number of frames and checks where rigid bodies end up: a ball that settles
 * on a kinematic floor, and one held back until its tree is started.
 */
namespace Velquin.Engine.Tests;

public class PhysicsTests : StageTest
{
    [Fact]
    public void ABallFallsAndComesToRestOnAFloor_AtItsScaledRadius()
    {
        new SceneObject("floor").With(new RigidBody { IsKinematic = true, BoxSize = new(600, 20) }).SetParent(null);
        var ball = new SceneObject("ball") { Position = new(0, 400), Scale = new(2) }
            .With(new RigidBody { Radius = 20 })
            .SetParent(null);

        Play(200);

        // The floor's top lies at 20 / 2 = 10 and the ball's scaled radius is 20 * 2 = 40, so its
        // centre should rest near 50.
        Assert.InRange(ball.Position.Y, 48, 53);
    }

    [Fact]
    public void ABodyInAHeldTreeStaysPut_UntilTheTreeLives()
    {
        var root = new SceneObject("root").SetParent(null);
        var ball = new SceneObject("ball") { Position = new(0, 400) }.With(new RigidBody { Radius = 20 });

        Stage.AttachHeld(ball, root);
        Play(30);
        Assert.Equal(400, ball.Position.Y);

        while (!Stage.StartHeld(ball))
            Play(1);
        Play(30);
        Assert.True(ball.Position.Y < 390, $"at {ball.Position.Y}");
    }
}
