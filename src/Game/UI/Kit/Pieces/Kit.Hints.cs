namespace Velquin.Game;

public static partial class Kit
{
    /// <summary>A hand that taps at the piece's position while the condition holds and no chapter plays. It takes no taps.</summary>
    /// <param name="isWanted">Asked every frame.</param>
    /// <param name="key">A few words, shown above.</param>
    public static Piece TapHint(Func<bool> isWanted, string? key = null)
    {
        var hint = Node("Hint", TapHand()).Hidden();
        if (key is not null)
            hint.Add(Pill(key, Tone.Stop).Height(44).At(-10, 72).Bobbing(4));
        return Node("TapHint", hint).With(new HintLook(hint, () => !TutorialManager.IsGuiding && isWanted()));
    }

    /// <summary>A hand whose finger keeps tapping at its parent's position.</summary>
    public static Piece TapHand() =>
        Icon("icon_hand", 76)
            .At(20, -30)
            .With(TweenPlayer.Loop(0.9, (item, t) => item.Offset = new Vector2(10, -14) * MathF.Sin(t * MathF.PI)));
}
