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

        Assert.InRange(ball.Position.Y, 48, 53);
    }
}
