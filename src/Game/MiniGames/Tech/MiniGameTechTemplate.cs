/*
 * Lays out the number game's scene and supplies the template from which the game builds its
 * blocks. The labels, board and character are bound to the game's fields, which it uses from its
 * first deal on. Each block gets its own animator, whose two states move only its face.
 */
namespace Velquin.Game;

static class MiniGameTechTemplate
{
    const float kBlockSize = 112;
    /// <summary>
    /// Lies between columns only, so the board is 5 * (112 + 4) - 4 = 576 wide.
    /// </summary>
    const float kBlockGap = 4;
    const int kColumns = 5;

    /// <summary>
    /// One for each BlockColors value, in that order; TechBlock uses the same index for the block's
    /// image.
    /// </summary>
    static readonly Colour[] s_numberColours =
    [
        Colour.Rgb(0x4A3405),
        Colour.Rgb(0x5C1A05),
        Colour.Rgb(0x0B4420),
        Colour.Rgb(0x08365E),
        Colour.Rgb(0x32106B),
    ];

    [Template(nameof(MiniGameTech))]
    static SceneObject Build()
    {
        var game = new MiniGameTech { techBlock = new Template("TechBlock", Block) };
        return MiniGamePieces.Frame(
            game,
            "tech",
            new MiniGameTechHud(),
            ["vfx_mg_circuit"],
            MiniGamePieces.Figure("Technician").Scaled(1.35f).At(-212, 112).Bind(out game.character),
            Kit.Caption("UI_MINIGAME_PLAY_NEXT").Tint(Theme.Cyan).At(10, 312),
            Kit.Caption(null, 112)
                .Width(220)
                .At(10, 232)
                .Named("Target")
                .Bind(out game.targetNumLabel)
                .Punching(0.4f, out game.tweenNext),
            Cells(kColumns)
                .Gap(kBlockGap)
                .Width(kColumns * (kBlockSize + kBlockGap) - kBlockGap)
                .At(0, -238)
                .Named("Board")
                .Bind(out game.grid)
        );
    }

    static SceneObject Block()
    {
        var block = new TechBlock { colors = s_numberColours };
        SceneObject face = Node(
            "Face",
            Kit.Icon(null, kBlockSize).Bind(out block.image),
            Kit.Line()
                .FontSize(52)
                .Width(kBlockSize - 20)
                .At(0, 6)
                .OnLight()
                .Tint(Theme.Ink)
                .Bind(out block.numberLabel)
        );
        // Sets scale, offset and tint together, so that an animation that cuts another short
        // leaves nothing of it behind.
        void Pose(float scale, Vector2 offset, Colour tint) =>
            (face.Scale, face.Offset, block.image.Colour) = (new Vector2(scale), offset, tint);
        var animator = new Animator(
            new AnimatorState("Hit", 0.25f, t => Pose(float.Lerp(0.4f, 1, Ease.OutBack.At(t)), default, Colour.White)),
            new AnimatorState("Fail", 0.45f, t =>
                Pose(1, Jolts.Wobble(t) * 14, Colour.Lerp(Theme.Red, Colour.White, t))
            )
        );
        // The outer node takes the taps and keeps its size and place while the face inside it
        // shrinks or shakes.
        return Node("Block", face)
            .Size(kBlockSize, kBlockSize)
            .Trigger("Block", _ => block.HandlePressed())
            .With(animator, out block.animator)
            .With(block);
    }
}
