using SkiaSharp;

namespace Velquin.Engine.Tests;

public sealed class TurnTests : WidgetTest
{
    /// <summary>
    /// On a screen of one pixel to a unit: a widget 600 units wide reaches 312 units from its middle with its overhang,
    /// so a turn of 0.02° moves a corner 0.15 px and one of 0.1° 0.77 px; anything else may reach across the view, whose
    /// diagonal of 1304 px a turn of 0.001° moves 0.02 px and one of 0.05° 1.1 px.
    /// </summary>
    [Theory]
    [InlineData(true, 0.02f, false)]
    [InlineData(true, 0.1f, true)]
    [InlineData(true, 24f, true)]
    [InlineData(false, 0.001f, false)]
    [InlineData(false, 0.05f, true)]
    public void A_turn_that_moves_no_pixel_is_drawn_straight(bool isWidget, float degrees, bool isDrawnTurned)
    {
        var seen = new List<SKMatrix>();
        Visual probe = isWidget ? new WidgetWatcher(seen) { Size = new Vector2(600, 600) } : new Watcher(seen);
        Show(new SceneObject("Turned") { Rotation = degrees }.With(probe));

        using var _ = Camera.CaptureScreen();

        var matrix = Assert.Single(seen);
        Assert.Equal(isDrawnTurned, matrix.SkewX != 0 || matrix.SkewY != 0);
        Assert.Equal(MathF.Cos(degrees * MathF.PI / 180), Math.Abs(matrix.ScaleX), 3);
    }

    sealed class WidgetWatcher(List<SKMatrix> seen) : Widget
    {
        protected internal override void Draw(SKCanvas canvas, float opacity) => seen.Add(canvas.TotalMatrix);
    }

    sealed class Watcher(List<SKMatrix> seen) : Visual
    {
        protected internal override void Draw(SKCanvas canvas, float opacity) => seen.Add(canvas.TotalMatrix);
    }
}
