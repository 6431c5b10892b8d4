namespace Velquin.Engine;

public sealed partial class SceneObject
{
    Matrix3x2 m_worldMatrix;
    float m_worldAlpha;
    bool m_worldIsStale = true;

    /// <summary>In the parent's space: design units, y up.</summary>
    public Vector2 Position
    {
        get;
        set => Place(ref field, value);
    }

    /// <summary>Added to <see cref="Position"/>. Layouts leave it alone, so it is what animations move.</summary>
    public Vector2 Offset
    {
        get;
        set => Place(ref field, value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set => Place(ref field, value);
    }

    /// <summary>A negative x mirrors.</summary>
    public Vector2 Scale
    {
        get;
        set => Place(ref field, value);
    } = Vector2.One;

    /// <summary>Multiplies the opacity of everything drawn at and below this object.</summary>
    public float Alpha
    {
        get;
        set => Place(ref field, value);
    } = 1;

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = (Parent?.ToLocal(value) ?? value) - Offset;
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            UpdateWorld();
            return m_worldMatrix;
        }
    }

    public float WorldAlpha
    {
        get
        {
            UpdateWorld();
            return m_worldAlpha;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>At scale 0 no point has a local place, and the result is not a number.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    void Place<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidateWorld();
    }

    void InvalidateWorld()
    {
        // Everything below a stale object is stale already.
        if (m_worldIsStale)
            return;
        m_worldIsStale = true;
        foreach (var child in m_children)
            child.InvalidateWorld();
    }

    void UpdateWorld()
    {
        if (!m_worldIsStale)
            return;
        var local = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        local.Translation = Position + Offset;
        m_worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        m_worldAlpha = Math.Clamp(Alpha, 0, 1) * (Parent?.WorldAlpha ?? 1);
        m_worldIsStale = false;
    }
}
