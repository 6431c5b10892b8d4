/*
 * Assembles the scene of MiniGameLabor and hands the game the pieces it works with. Build creates
 * the game first, because the pieces fill its fields as they are made and the buttons call its
 * press methods. Blocks supplies the templates from which the game makes its logs during play.
 */
namespace Velquin.Game;

static class MiniGameLaborTemplate
{
    const float kGround = -340;
    const float kButtonX = 150;
    const float kButtonY = -470;
    const int kTrunkLooks = 3;

    [Template(nameof(MiniGameLabor))]
    static SceneObject Build()
    {
        var game = new MiniGameLabor
        {
            avatarPositionL = new(-178, kGround),
            avatarPositionR = new(178, kGround),
            freeBlocks = Blocks(branchSide: 0),
            branchLeftBlocks = Blocks(branchSide: -1),
            branchRightBlocks = Blocks(branchSide: 1),
        };
        // BindPart fills game.avatar, so this has to run before the next line uses it.
        var avatar = new Piece(Avatar.Build()).Scaled(1.35f).BindPart(out game.avatar);
        game.avatar.TouchEnabled = false;
        return MiniGamePieces.Frame(
            game,
            "labor",
            new MiniGameLaborHud(),
            ["tree_leaf", "tree_chips"],
            Node("Tree", Node("Standing").Bind(out game.generationParent), Node("Chopped").Bind(out game.removalParent))
                .At(0, kGround + 14)
                .Bind(out game.tree)
                .Shaking(7, 0.2f, out game.vibrate),
            avatar,
            ChopButton("ChopLeft", side: -1, game.PressButtonL, out game.buttonSpriteL),
            ChopButton("ChopRight", side: 1, game.PressButtonR, out game.buttonSpriteR)
        );
    }

    /// <summary>
    /// Gives one template per trunk look. A branchSide of -1 is left, 1 is right and 0 is bare.
    /// </summary>
    static List<Template> Blocks(int branchSide) =>
        [.. Enumerable.Range(0, kTrunkLooks).Select(look => new Template("Block", () => Block(look, branchSide)))];

    static SceneObject Block(int look, int branchSide)
    {
        var block = new TreeBlock();
        var root = Node("Block");
        if (branchSide != 0)
        {
            // The branch doubles as the point where leaves burst, so fxPoint stays null on a bare
            // log. A negative side mirrors the picture as well as moving it.
            block.fxPoint = Kit.Image("tree_branch").At(branchSide * 160, 78);
            block.fxPoint.Scale = new Vector2(branchSide, 1);
            root.Add(block.fxPoint);
        }
        // Raised by 60, half the game's default blockHeight of 120, so that the log stands on its
        // origin.
        return root.Add(Kit.Image($"tree_trunk_{look}").At(0, 60).Bind(out block.sprite)).With(block);
    }

    /// <summary>It takes presses on its whole half of the screen, so the mouse need only cross the middle.</summary>
    static Piece ChopButton(string name, int side, Action onPress, out Visual face)
    {
        var arrow = Kit.Icon(side < 0 ? "icon_arrow_left" : "icon_arrow_right", 72);
        var tool = Kit.Icon("icon_pickaxe", 80);
        // Its parent is centred a quarter of the screen out, which is subtracted here: the visible
        // button ends up 150 from the middle, whatever the screen's width.
        var look = Kit.Raised(Tone.Collect, 32, side < 0 ? Row(arrow, tool) : Row(tool, arrow))
            .Size(284, 140)
            .At(side * (kButtonX - Screen.kWidth / 4), kButtonY);
        // The game tints this visible part, while the larger node around it takes the presses.
        face = look.Part;
        return Node(name, look)
            .Size(Screen.kWidth / 2, Screen.kHeight)
            .At(side * Screen.kWidth / 4, 0)
            .Trigger(name, _ => onPress());
    }
}
