namespace Velquin.Game;

/// <summary>Changes how a piece looks.</summary>
public static class PieceStyle
{
    extension(Piece<Label> text)
    {
        public Piece<Label> Left() => text.Set(label => label.Alignment = TextAlign.Left);

        public Piece<Label> Right() => text.Set(label => label.Alignment = TextAlign.Right);

        public Piece<Label> FontSize(float size) => text.Set(label => label.FontSize = size);

        /// <summary>Keeps room for this many lines whatever the text, which wraps and then shrinks to stay inside.</summary>
        public Piece<Label> Lines(int count) =>
            text.Set(label =>
                (label.Wrap, label.Size) = (count > 1, label.FixedSize with { Y = label.HeightOfLines(count) })
            );

        /// <summary>A text that is the same in every language, such as "LV.1" or "/".</summary>
        public Piece<Label> Literal(string literal) => text.Set(label => label.Text = literal);

        /// <summary>For names and whatever else players wrote: brackets in it are not markup.</summary>
        public Piece<Label> PlayerText() => text.Set(label => label.UseMarkup = false);

        /// <summary>White or tinted with an ink outline, on any ground.</summary>
        public Piece<Label> Outlined()
        {
            text.Target.GetComponent<AdaptiveText>()?.Settle(onLight: false);
            return text.Set(label => label.Outline = Theme.kTextOutline);
        }
    }

    extension<TPiece>(TPiece piece)
        where TPiece : Piece
    {
        /// <summary>Colours a text, an icon or a surface.</summary>
        public TPiece Tint(Colour colour)
        {
            piece.Target.GetComponent<AdaptiveText>()?.KeepsColour = true;
            (piece.Target.GetComponent<Visual>() ?? piece.PartOf<Visual>()).Colour = colour;
            return piece;
        }

        /// <summary>Makes its texts ink. Cards and dialogs do this themselves; it is for rows that are put on them later.</summary>
        public TPiece OnLight() => SettleTexts(piece, onLight: true);

        /// <summary>Keeps its texts white wherever it is put.</summary>
        public TPiece OnDark() => SettleTexts(piece, onLight: false);

        /// <summary>Swells and shrinks, to draw the eye.</summary>
        public TPiece Pulsing(float amount = 0.08f) =>
            Looping(piece, 1.1, (item, t) => item.Scale = new Vector2(1 + amount * MathF.Sin(t * MathF.Tau)));

        public TPiece Bobbing(float reach = 6) =>
            Looping(piece, 1.8, (item, t) => item.Offset = new Vector2(0, reach * MathF.Sin(t * MathF.Tau)));

        public TPiece Spinning(float secondsPerTurn = 12) =>
            Looping(piece, secondsPerTurn, (item, t) => item.Rotation = -360 * t);
    }

    static TPiece SettleTexts<TPiece>(TPiece piece, bool onLight)
        where TPiece : Piece
    {
        foreach (var text in piece.Root.GetComponentsInChildren<AdaptiveText>(includeInactive: true))
            text.Settle(onLight);
        return piece;
    }

    static TPiece Looping<TPiece>(TPiece piece, double period, Action<SceneObject, float> pose)
        where TPiece : Piece
    {
        piece.Root.AddComponent(TweenPlayer.Loop(period, pose));
        return piece;
    }
}
