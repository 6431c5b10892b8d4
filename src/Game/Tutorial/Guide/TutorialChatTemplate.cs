/*
 * Builds the chat box, hidden at first, from a tap catcher and a body that holds the guide's card.
 * The TutorialChatBox is created first because the parts are bound into its fields as they are
 * made, and OnClick is wired to it.
 */
namespace Velquin.Game;

static class TutorialChatTemplate
{
    public const string kName = "TutorialChat";
    /// <summary>
    /// TutorialMask also uses this height to find a free place for the card.
    /// </summary>
    public const float kHeight = 196;

    [Template(kName)]
    static SceneObject Build()
    {
        var chat = new TutorialChatBox { spine = new SkeletonAnimation("Robot", loop: "idle") };
        var text = Kit.Body().FontSize(Theme.kCaptionSize).Left().Lines(4).Grow().Bind(out chat.label);
        var card = Kit.ListRow(text.With(new Typewriter { LettersPerSecond = 55 }, out chat.typewriter))
            .Size(Screen.kWidth - 32, kHeight)
            .Pad(176, 24, 28, 24)
            .Set(box => (box.Radius, box.Shadow) = (32, 10))
            .Add(
                Kit.Disc(Theme.PaleCyan, 140).Pin(Anchor.Left, 90),
                Node("Guide").With(chat.spine).Pin(Anchor.BottomLeft, 94, 22).Scaled(1.12f),
                Kit.Pill("TUTORIAL_GUIDE_NAME", Tone.Premium).Pin(Anchor.TopLeft, 226),
                Kit.Disc(Theme.Green, 52, Kit.Icon("icon_arrow_right", 34))
                    .Pin(Anchor.BottomRight, -52, 4)
                    .Pulsing(0.08f)
                    .Bind(out chat.nextMark)
            )
            .At(0, 0);
        // The mask moves this node, while the animations work on the card inside it.
        chat.body = Node("Body", card);
        chat.animator = new Animator(
            Motion.PopIn(TutorialChatBox.kEnterState, card),
            Motion.PopOut(TutorialChatBox.kExitState, card)
        );
        // The catcher lies outside the body, so it does not move along with it.
        return Node(kName, Kit.TapCatcher("TutorialNext", chat.OnClick), chat.body)
            .Hidden()
            .Root.With(chat.animator, chat);
    }
}
