using nkast.Aether.Physics2D.Dynamics;
using Metres = nkast.Aether.Physics2D.Common.Vector2;

namespace Velquin.Engine;

/// <summary>Steps all <see cref="RigidBody"/> components on the fixed step.</summary>
static class PhysicsWorld
{
    public const float kUnitsPerMetre = 100;
    public const float kGravity = 9.81f;

    static readonly List<RigidBody> s_bodies = [];

    /// <summary>Not reset with the game's statics: what is compiled stays compiled for the process's life.</summary>
    static int s_warmedUp;

    /// <summary>The warm-up's play, which the game's own world never runs beside.</summary>
    static Task s_warmUp = Task.CompletedTask;

    static PhysicsWorld()
    {
        Stage.AddSystem(Phase.FixedStep, Step);
        Statics.OnReset(() =>
        {
            s_bodies.Clear();
            World = NewWorld();
        });
    }

    public static World World { get; private set; } = NewWorld();

    public static void Add(RigidBody body)
    {
        // The warm-up has as good as always ended by then; should it not have, the game's world waits, not shares.
        if (!s_warmUp.IsCompleted)
            s_warmUp.Wait();
        s_bodies.Add(body);
    }

    public static void Remove(RigidBody body) => s_bodies.Remove(body);

    public static Metres ToMetres(Vector2 units) => new(units.X / kUnitsPerMetre, units.Y / kUnitsPerMetre);

    public static Vector2 ToUnits(Metres metres) => new Vector2(metres.X, metres.Y) * kUnitsPerMetre;

    /// <summary>
    /// Has a world of its own played for a second on the thread pool, with bodies as the game makes them falling onto
    /// and into each other, so that the runtime compiles what that takes there and not in the frames that follow the
    /// first body's arrival: the first fever's second frame compiled it, 33-37 ms. Compiling the whole library as the
    /// game starts would hold 3 MB more for a player who never sees a body; call this when bodies are known to be
    /// coming. Only while none is in play, since the library's worlds share some of their workings: a body that comes
    /// meanwhile waits for it to end.
    /// </summary>
    public static void WarmUp()
    {
        if (s_bodies.Count > 0 || Interlocked.Exchange(ref s_warmedUp, 1) == 1)
            return;
        s_warmUp = Task.Run(() =>
        {
            try
            {
                PlayAlone();
            }
            catch (Exception error)
            {
                BackgroundWork.Post(() => EngineLog.Exception(error));
            }
        });
    }

    static void PlayAlone()
    {
        const int kBodies = 4;
        var world = NewWorld();
        var floor = world.CreateBody(new Metres(0, -1), 0, BodyType.Kinematic);
        floor.CreateRectangle(4, 0.4f, 1, default).Restitution = 0.5f;
        var bodies = new List<Body> { floor };
        for (var i = 0; i < kBodies; i++)
        {
            var body = world.CreateBody(new Metres(i * 0.15f, i * 0.5f), 0, BodyType.Dynamic);
            body.CreateCircle(0.3f, 1).Restitution = 0.5f;
            (body.Mass, body.SleepingAllowed, body.IsBullet) = (1, false, true);
            bodies.Add(body);
        }
        // Moved, pushed and read as a RigidBody does it, or the first fever's first frame compiles that.
        const float kStep = (float)Time.kFixedStep;
        for (var step = 0; step < 50; step++)
        {
            floor.LinearVelocity = (new Metres(0, -1) - floor.Position) / kStep;
            floor.AngularVelocity = MathF.IEEERemainder(0 - floor.Rotation, MathF.Tau) / kStep;
            foreach (var body in bodies.Skip(1))
            {
                body.Position = body.Position;
                body.LinearVelocity += new Metres(0, -kGravity * kStep);
            }
            world.Step(kStep);
            foreach (var body in bodies.Skip(1))
                _ = (body.LinearVelocity, body.Position, body.AngularVelocity);
        }
        foreach (var body in bodies)
            world.Remove(body);
    }

    /// <summary>It has no gravity of its own, since each body scales gravity as it likes.</summary>
    static World NewWorld() => new(Metres.Zero);

    /// <summary>
    /// A held tree's bodies join the world once it lives, as its updates begin then: stepped while held, a fever's walls
    /// were made and played in the frame that starts its music, 0.1-0.4 ms of it.
    /// </summary>
    static void Step()
    {
        if (s_bodies.Count == 0)
            return;
        foreach (var body in s_bodies)
            if (!Stage.IsHeld(body))
                body.BeforeStep();
        World.Step((float)Time.kFixedStep);
        foreach (var body in s_bodies)
            if (!Stage.IsHeld(body))
                body.AfterStep();
    }
}
