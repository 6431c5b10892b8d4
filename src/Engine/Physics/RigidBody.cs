using nkast.Aether.Physics2D.Dynamics;

namespace Velquin.Engine;

/// <summary>
/// A circle or a box that collides. Its shape takes the object's world scale at its first fixed step, and again when
/// the shape is changed. It weighs 1 kg, and a metre is 100 design units.
/// </summary>
public sealed class RigidBody : Component
{
    Body? m_body;
    Vector2 m_force;

    /// <summary>It follows its object and pushes others, as a wall does, instead of being moved by forces.</summary>
    public bool IsKinematic { get; init; }

    /// <summary>Makes it a box; without it the shape is a circle of <see cref="Radius"/>.</summary>
    public Vector2? BoxSize { get; init; }

    public float Radius
    {
        get;
        set
        {
            field = value;
            RemoveBody();
        }
    } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounciness { get; init; }

    /// <summary>Design units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>In newtons, acting for the next fixed step only.</summary>
    public void AddForce(Vector2 force) => m_force += force;

    /// <summary>When bodies are coming: see <see cref="PhysicsWorld.WarmUp"/>.</summary>
    public static void WarmUp() => PhysicsWorld.WarmUp();

    protected override void OnEnable() => PhysicsWorld.Add(this);

    protected override void OnDisable()
    {
        PhysicsWorld.Remove(this);
        RemoveBody();
    }

    protected internal override void OnCloned() => (m_body, m_force, Velocity) = (null, default, default);

    internal void BeforeStep()
    {
        const float kStep = (float)Time.kFixedStep;
        var position = PhysicsWorld.ToMetres(Owner.WorldPosition);
        var angle = MathF.Atan2(Owner.WorldMatrix.M12, Owner.WorldMatrix.M11);
        m_body ??= CreateBody(angle);
        if (IsKinematic)
        {
            // Moved by velocity, so that what it hits is pushed instead of being found inside it.
            m_body.LinearVelocity = (position - m_body.Position) / kStep;
            m_body.AngularVelocity = MathF.IEEERemainder(angle - m_body.Rotation, MathF.Tau) / kStep;
            return;
        }
        var acceleration = m_force - Vector2.UnitY * PhysicsWorld.kGravity * GravityScale;
        m_force = Vector2.Zero;
        m_body.Position = position;
        m_body.LinearVelocity = PhysicsWorld.ToMetres(Velocity + acceleration * PhysicsWorld.kUnitsPerMetre * kStep);
    }

    internal void AfterStep()
    {
        if (IsKinematic || m_body is null)
            return;
        Velocity = PhysicsWorld.ToUnits(m_body.LinearVelocity);
        Owner.WorldPosition = PhysicsWorld.ToUnits(m_body.Position);
        Owner.Rotation += float.RadiansToDegrees(m_body.AngularVelocity) * (float)Time.kFixedStep;
    }

    Body CreateBody(float angle)
    {
        var type = IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        var body = PhysicsWorld.World.CreateBody(PhysicsWorld.ToMetres(Owner.WorldPosition), angle, type);
        var scale = new Vector2(Owner.WorldMatrix.M11, Owner.WorldMatrix.M12).Length() / PhysicsWorld.kUnitsPerMetre;
        var fixture = BoxSize is { } box
            ? body.CreateRectangle(box.X * scale, box.Y * scale, 1, default)
            : body.CreateCircle(Radius * scale, 1);
        fixture.Restitution = Bounciness;
        body.Mass = 1;
        body.SleepingAllowed = false;
        body.IsBullet = !IsKinematic;
        return body;
    }

    void RemoveBody()
    {
        m_body?.World.Remove(m_body);
        m_body = null;
    }
}
