using SkiaSharp;

namespace Velquin.Dev;

/// <summary>What a program can tell is wrong with the screen. Missing texts and pictures fail the driver itself.</summary>
static class ScreenCheck
{
    const float kSmallestText = 14;
    const float kSlack = 2;

    public static IEnumerable<Button> ButtonsOffScreen => Stage.FindAll<Button>().Where(IsOffScreen);

    public static IEnumerable<string> Faults()
    {
        foreach (var label in Sight.Labels)
        {
            if (label.Overflows)
                yield return $"\"{label.PlainText}\" overflows {label.GetHierarchyPath()}";
            else if (label.FittedFontSize < kSmallestText)
                yield return $"\"{label.PlainText}\" is only {label.FittedFontSize:0.#} units high in {label.GetHierarchyPath()}";
        }
        foreach (var button in ButtonsOffScreen)
            yield return $"{button.GetHierarchyPath()} is off the screen";
    }

    /// <summary>A button in a list or behind a clip is meant to come into view later.</summary>
    static bool IsOffScreen(Button button)
    {
        if (button.Owner.WorldAlpha == 0 || button.Owner.GetComponentInParent<Panel>()?.WorldClip is not null)
            return false;
        var screen = SKRect.Inflate(SKRect.Empty, Screen.kWidth / 2 + kSlack, Screen.kHeight / 2 + kSlack);
        return button.GetComponent<Widget>() is { } face
            ? !screen.Contains(face.WorldBounds.Standardized)
            : !Sight.IsOnScreen(button.Owner.WorldPosition);
    }
}
