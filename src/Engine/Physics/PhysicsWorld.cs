using nkast.Aether.Physics2D.Dynamics;
using Metres = nkast.Aether.Physics2D.Common.Vector2;

namespace Velquin.Engine;

/// <summary>Steps all <see cref="RigidBody"/> components on the fixed step.</summary>
static class PhysicsWorld
{
    public const float kUnitsPerMetre = 100;
    public const float kGravity = 9.81f;

    static readonly List<RigidBody> s_bodies = [];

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

    public static void Add(RigidBody body) => s_bodies.Add(body);

    public static void Remove(RigidBody body) => s_bodies.Remove(body);

    public static Metres ToMetres(Vector2 units) => new(units.X / kUnitsPerMetre, units.Y / kUnitsPerMetre);

    public static Vector2 ToUnits(Metres metres) => new Vector2(metres.X, metres.Y) * kUnitsPerMetre;

    /// <summary>It has no gravity of its own, since each body scales gravity as it likes.</summary>
    static World NewWorld() => new(Metres.Zero);

    static void Step()
    {
        if (s_bodies.Count == 0)
            return;
        s_bodies.ForEach(body => body.BeforeStep());
        World.Step((float)Time.kFixedStep);
        s_bodies.ForEach(body => body.AfterStep());
    }
}
