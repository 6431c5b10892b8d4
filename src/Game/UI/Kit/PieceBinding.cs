namespace Velquin.Game;

/// <summary>Joins pieces to views and components.</summary>
public static class PieceBinding
{
    extension<TPiece>(TPiece piece)
        where TPiece : Piece
    {
        /// <summary>Hands the whole piece to a view's field, to be shown, hidden or moved.</summary>
        public TPiece Bind(out SceneObject field)
        {
            field = piece.Root;
            return piece;
        }

        /// <summary>Hands over the first component of the field's type in the piece, such as a button's label or icon.</summary>
        public TPiece BindPart<T>(out T field)
            where T : Component
        {
            field = HandOver(piece.PartOf<T>());
            return piece;
        }

        public TPiece With(Component component) => piece.With<TPiece, Component>(component, out _);

        /// <summary>Adds a component beside the piece's own, and hands it to a view's field.</summary>
        public TPiece With<T>(T component, out T field)
            where T : Component
        {
            field = piece.Target.AddComponent(component);
            return piece;
        }

        /// <summary>The name by which scripts, tests and some controllers know the piece.</summary>
        public TPiece Named(string name)
        {
            piece.Root.Name = name;
            return piece;
        }

        public TPiece Hidden()
        {
            piece.Root.SetActive(false);
            return piece;
        }

        /// <summary>Puts more pieces inside. They lie on top of it, unless it is a row, a column or a card.</summary>
        public TPiece Add(params IEnumerable<Piece> children)
        {
            if (piece.Root.GetComponent<Widget>() is not null && piece.Root.GetComponent<Layout>() is null)
                piece.Root.AddComponent<StackLayout>();
            piece.Root.Add(children.Select(child => child.Root));
            return piece;
        }
    }

    internal static T PartOf<T>(this Piece piece)
        where T : Component =>
        piece.Root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The piece {piece.Root.Name} has no {typeof(T).Name}.");

    internal static T HandOver<T>(T part)
        where T : Component
    {
        // From here on code owns the text, and the key must not overwrite it when the label starts.
        if (part is Label)
            part.GetComponent<UILocalizeText>()?.key = "";
        return part;
    }
}
