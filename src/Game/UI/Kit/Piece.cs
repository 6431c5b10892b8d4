namespace Velquin.Game;

/// <summary>A part of a screen while its template builds it. Any scene object can stand for one.</summary>
public class Piece(SceneObject root)
{
    public SceneObject Root { get; } = root;

    /// <summary>The object that added components go on.</summary>
    public virtual SceneObject Target => Root;

    public static implicit operator Piece(SceneObject root) => new(root);

    public static implicit operator SceneObject(Piece piece) => piece.Root;
}

/// <summary>A piece that code works with through one component: the label of a price, the button of a button.</summary>
public sealed class Piece<T>(SceneObject root, T part) : Piece(root)
    where T : Component
{
    public Piece(T part)
        : this(part.Owner, part) { }

    public T Part { get; } = part;

    public override SceneObject Target => Part.Owner;

    /// <summary>Hands the component to a view's field.</summary>
    public Piece<T> Bind(out T field)
    {
        field = PieceBinding.HandOver(Part);
        return this;
    }

    /// <summary>For settings that have no word of their own.</summary>
    public Piece<T> Set(Action<T> change)
    {
        change(Part);
        return this;
    }
}
