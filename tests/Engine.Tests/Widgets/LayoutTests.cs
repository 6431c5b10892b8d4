/*
 * Checks the sizes and positions that row, column and grid layouts give their children. Each test
 * builds a tree with Block, lets Show lay it out in one step, then changes a child and steps again
 * before reading the result. Positions are centres measured from the parent's centre, with y
 * pointing up.
 */
namespace Velquin.Engine.Tests;

public sealed class LayoutTests : WidgetTest
{
    static Vector2 SizeOf(SceneObject item) => item.GetComponent<Widget>()!.Size;

    [Fact]
    public void ARowSharesSpareRoomAndClosesUpAroundHiddenChildren()
    {
        var (icon, text, button) = (
            Block("Icon", 40, 40),
            Block("Text", 0, 20, new LayoutItem { Grow = 1 }),
            Block("Button", 100, 60)
        );
        var badge = Block("Badge", 20, 20, new LayoutItem { Placement = Placement.Pinned, Anchor = Anchor.TopRight });
        var row = Show(Block("Row", 400, 0, new RowLayout { Gap = 10, Padding = 20 }).Add(icon, text, button, badge));

        // Padding leaves 360 of the width; two gaps of 10 and the fixed 40 and 100 leave 200 for
        // the text. The height is the tallest child, 60, plus 40 of padding. The pinned badge
        // takes no room.
        Assert.Equal(new Vector2(400, 100), SizeOf(row));
        Assert.Equal((-160, 200, 130), (icon.Position.X, SizeOf(text).X, button.Position.X));
        Assert.Equal(new Vector2(200, 50), badge.Position);

        button.SetActive(false);
        Stage.Step();
        // The hidden button's gap goes with it: 360 - 10 - 40 = 310.
        Assert.Equal((310, 80), (SizeOf(text).X, SizeOf(row).Y));
    }

    [Fact]
    public void AColumnGrowsWithItsTextAndLeavesAnimatedOffsetsAlone()
    {
        var label = new Label { Text = "One", FontSize = 20 };
        var button = Block("Button", 100, 50);
        var inner = new SceneObject("Inner", new SceneObject("Text").With(label)).With(
            new Widget(),
            new ColumnLayout()
        );
        var column = Show(Block("Column", 200, 0, new ColumnLayout { Align = Align.Stretch }).Add(inner, button));
        button.Offset = new Vector2(0, 7);

        label.Text = "One\nTwo\nThree";
        Stage.Step();

        Assert.Equal(125, SizeOf(column).Y);
        // The three lines take 75 of the 125, so layout puts the button's centre at 62.5 - 75 - 25
        // = -37.5; the offset comes on top.
        Assert.Equal(-37.5f + 7, button.WorldPosition.Y);
    }

    [Fact]
    public void AGridSortsStablyAndOnlyWhenAsked()
    {
        var grid = new Grid { Columns = 2, Comparer = (a, b) => a.Name[0].CompareTo(b.Name[0]) };
        var root = Show(
            Block("Grid", 200, 0, grid)
                .Add(new[] { "b1", "a1", "hidden", "b2", "a2" }.Select(name => Block(name, 0, 50)))
        );
        root.Find("hidden")!.SetActive(false);
        Stage.Step();
        // Still unsorted, b2 is third of the four shown, so it opens the second row.
        Assert.Equal(new Vector2(-50, -25), root.Find("b2")!.Position);

        grid.Reposition();

        // The comparer sees first letters only, so names that tie must keep their order.
        Assert.Equal(["a1", "a2", "b1", "b2"], grid.Items.Select(item => item.Name));
        Assert.Equal(new Vector2(50, -25), root.Find("b2")!.Position);
    }
}
