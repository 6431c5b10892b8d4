namespace Velquin.Engine.Tests;

/// <summary>An empty stage, and the few acts of a player.</summary>
public abstract class WidgetTest : StageTest
{
    protected static SceneObject Block(string name, float width, float height, params Component[] components) =>
        new SceneObject(name).With([new Box { Size = new Vector2(width, height) }, .. components]);

    protected static SceneObject Show(SceneObject item)
    {
        item.SetParent(null);
        Stage.Step();
        return item;
    }

    protected static void Tap(float x, float y)
    {
        Input.PointerDown(new Vector2(x, y));
        Input.PointerUp(new Vector2(x, y));
        Stage.Step();
    }

    /// <summary>Drags over five frames and holds for <paramref name="restingFrames"/> before letting go.</summary>
    protected static void Drag(Vector2 from, Vector2 to, int restingFrames = 0)
    {
        Input.PointerDown(from);
        for (int i = 1; i <= 5; i++)
        {
            Input.PointerMove(Vector2.Lerp(from, to, i / 5f));
            Stage.Step();
        }
        Play(restingFrames);
        Input.PointerUp(to);
        Stage.Step();
    }
}
