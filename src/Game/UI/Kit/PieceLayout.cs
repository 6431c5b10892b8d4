namespace Velquin.Game;

/// <summary>Sizes and places a piece.</summary>
public static class PieceLayout
{
    extension<TPiece>(TPiece piece)
        where TPiece : Piece
    {
        /// <summary>Fixes the size. A side of 0 is left to the content and the layout.</summary>
        public TPiece Size(float width, float height)
        {
            piece.Root.GetOrAddComponent<Widget>().Size = new Vector2(width, height);
            return piece;
        }

        public TPiece Width(float width) => piece.Size(width, FixedSizeOf(piece).Y);

        public TPiece Height(float height) => piece.Size(FixedSizeOf(piece).X, height);

        /// <summary>Takes a share of the room left in its row or column.</summary>
        public TPiece Grow(float share = 1) => Ask(piece, item => item.Grow = share);

        /// <summary>As wide as its parent, also when it is a button or is docked.</summary>
        public TPiece Wide() => Ask(piece.Width(0), item => (item.Align, item.PreferredWidth) = (Align.Stretch, null));

        /// <summary>Where it goes across its row or column, at its own size.</summary>
        public TPiece AlignSelf(Align align) => Ask(piece, item => item.Align = align);

        /// <summary>Inside its parent at a side or corner, taking no room. The shift is to the right and up.</summary>
        public TPiece Dock(Vector2 anchor, float x = 0, float y = 0) =>
            Ask(piece, item => (item.Placement, item.Anchor, item.Shift) = (Placement.Docked, anchor, new(x, y)));

        /// <summary>Centred on a point of its parent, taking no room: a badge on a corner.</summary>
        public TPiece Pin(Vector2 anchor, float x = 0, float y = 0) =>
            Ask(piece, item => (item.Placement, item.Anchor, item.Shift) = (Placement.Pinned, anchor, new(x, y)));

        /// <summary>Covers its parent, taking no room.</summary>
        public TPiece Fill() => Ask(piece, item => item.Placement = Placement.Fill);

        /// <summary>At a position from its parent's centre. Layouts never move it, so code may.</summary>
        public TPiece At(float x, float y)
        {
            piece.Root.Position = new Vector2(x, y);
            return Ask(piece, item => item.Placement = Placement.Free);
        }

        /// <summary>Draws it larger or smaller without changing the room it takes.</summary>
        public TPiece Scaled(float scale)
        {
            piece.Root.Scale = new Vector2(scale);
            return piece;
        }

        public TPiece Pad(float all) => piece.Pad(all, all);

        public TPiece Pad(float horizontal, float vertical) => piece.Pad(horizontal, vertical, horizontal, vertical);

        public TPiece Pad(float left, float top, float right, float bottom)
        {
            piece.PartOf<Layout>().Padding = new Insets(left, top, right, bottom);
            return piece;
        }

        public TPiece Gap(float gap)
        {
            if (piece.Target.GetComponent<ScrollView>() is not null || piece.Root.GetComponent<Grid>() is not null)
                piece.PartOf<Grid>().Gap = gap;
            else
                piece.PartOf<LinearLayout>().Gap = gap;
            return piece;
        }

        /// <summary>Where the children go along a row or column. <see cref="Align.Stretch"/> spreads them out.</summary>
        public TPiece Justify(Align align)
        {
            if (piece.Root.GetComponent<Grid>() is { } grid)
                grid.Justify = align;
            else
                piece.PartOf<LinearLayout>().Justify = align;
            return piece;
        }

        /// <summary>Where the children go across a row or column.</summary>
        public TPiece AlignItems(Align align)
        {
            piece.PartOf<LinearLayout>().Align = align;
            return piece;
        }

        internal TPiece PreferWidth(float width) => Ask(piece, item => item.PreferredWidth = width);
    }

    static Vector2 FixedSizeOf(Piece piece) => piece.Root.GetComponent<Widget>()?.FixedSize ?? Vector2.Zero;

    static TPiece Ask<TPiece>(TPiece piece, Action<LayoutItem> change)
        where TPiece : Piece
    {
        change(piece.Root.GetOrAddComponent<LayoutItem>());
        return piece;
    }
}
