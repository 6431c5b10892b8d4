namespace Velquin.Dev;

/// <summary>
/// What a player can do. A target is an object's name, a path of names such as "Row/Claim" (other objects may lie
/// between them), or a label's visible text.
/// </summary>
public sealed partial class Driver
{
    /// <summary>How long a tap waits for its target to come to rest within reach, as a player would.</summary>
    const double kTapPatienceSeconds = 5;
    const int kSwipeFrames = 8;

    public bool Sees(string target) => Sight.Find(target).Any();

    public bool CanTap(string target) => Sight.TapPoint(target) is not null;

    /// <summary>Plays frames until the target is visible.</summary>
    public void Until(string target) => Until(() => Sees(target), what: $"\"{target}\"");

    public void Tap(string target) => Tap(() => Sight.TapPoint(target), target);

    public void Tap(SceneObject target) => Tap(() => Sight.TapPoint(target), target.Name);

    public void TapAt(Vector2 point)
    {
        Input.PointerDown(point);
        Frame();
        Input.PointerUp(point);
        Frame();
    }

    public void Swipe(Vector2 from, Vector2 to)
    {
        Input.PointerDown(from);
        for (var i = 1; i <= kSwipeFrames; i++)
        {
            Frame();
            Input.PointerMove(Vector2.Lerp(from, to, (float)i / kSwipeFrames));
        }
        Input.PointerUp(to);
        Frame();
    }

    /// <summary>Turns the mouse wheel over a point; negative notches scroll a list onwards.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Input.Wheel(point, notches);
        Frame();
    }

    public void Type(string text)
    {
        if (!Input.WantsText)
            throw new DriverFault($"No field has the keyboard. On the screen:\n{Dump()}");
        Input.Text(text);
        Frame();
    }

    public void Back()
    {
        Input.PressBack();
        Frame();
    }

    /// <summary>The visible texts and what can be tapped, with names and positions.</summary>
    public string Dump() => Sight.Describe();

    public void Shot(string file)
    {
        using var picture = Camera.CaptureScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, picture.EncodePng());
    }

    void Tap(Func<Vector2?> locate, string what)
    {
        const float kAtRest = 3;
        Vector2? point = null;
        Until(
            () =>
            {
                var before = point;
                point = locate();
                return (point - before)?.Length() < kAtRest;
            },
            kTapPatienceSeconds,
            $"\"{what}\" to be within reach"
        );
        TapAt(point!.Value);
    }
}
