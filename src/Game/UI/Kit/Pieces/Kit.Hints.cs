namespace Velquin.Game;

public static partial class Kit
{
    /// <summary>A hand that taps at the piece's position while the condition holds. It takes no taps itself.</summary>
    /// <param name="isWanted">Asked every frame.</param>
    /// <param name="key">A few words, shown above.</param>
    public static Piece TapHint(Func<bool> isWanted, string? key = null)
    {
        var hand = Icon("icon_hand", 76).At(20, -30);
        hand.With(TweenPlayer.Loop(0.9, (item, t) => item.Offset = new Vector2(10, -14) * MathF.Sin(t * MathF.PI)));
        var hint = Node("Hint", hand).Hidden();
        if (key is not null)
            hint.Add(Pill(key, Tone.Stop).Height(44).At(-10, 72).Bobbing(4));
        return Node("TapHint", hint).With(new HintLook(hint, isWanted));
    }
}
