using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Looks at the objects of one layer, centred on its own object. The screen needs no camera of its own.</summary>
public sealed class Camera : Component
{
    public const string kDefaultLayer = "Default";

    /// <summary>How far outlines and shadows may reach beyond a widget.</summary>
    const float kOverhang = 12;

    /// <summary>In pixels: a turn that moves nothing further is drawn straight.</summary>
    const float kUnseenTurn = 0.25f;

    /// <summary>How much it sees, in design units.</summary>
    public Vector2 ViewSize { get; set; } = Screen.Size;
    public string VisibleLayer { get; set; } = kDefaultLayer;

    /// <summary>Draws the screen so that the design area fills <paramref name="viewport"/>.</summary>
    public static void DrawScreen(SKCanvas canvas, SKRect viewport)
    {
        ReadAhead.UploadEarly(canvas);
        Draw(canvas, viewport, Vector2.Zero, Screen.Size, kDefaultLayer);
    }

    /// <summary>
    /// Draws into surfaces from <paramref name="surfaces"/> what <see cref="DrawScreen"/> will lay on the frame whole,
    /// such as a figure that fades as one: before anything else of the frame, the frame's ground too, since on a
    /// graphics card a layer opened after them would make the driver finish them first.
    /// </summary>
    public static void DrawScreenAhead(SKCanvas canvas, SKRect viewport, Func<SKImageInfo, SKSurface?> surfaces) =>
        Draw(canvas, viewport, Vector2.Zero, Screen.Size, kDefaultLayer, surfaces);

    /// <summary>A picture of the screen, drawn without a window.</summary>
    public static Texture CaptureScreen(float pixelsPerUnit = 1) =>
        Capture(
            (int)(Screen.kWidth * pixelsPerUnit),
            (int)(Screen.kHeight * pixelsPerUnit),
            SKColors.Black,
            DrawScreen,
            (canvas, viewport) => DrawScreenAhead(canvas, viewport, SKSurface.Create)
        );

    /// <summary>What this camera sees, on a transparent ground. Works without a window; the caller owns the texture.</summary>
    public Texture Render(int width, int height) =>
        Capture(width, height, SKColors.Transparent, (canvas, viewport) =>
            Draw(canvas, viewport, Owner.WorldPosition, ViewSize, VisibleLayer)
        );

    static Texture Capture(
        int width,
        int height,
        SKColor ground,
        Action<SKCanvas, SKRect> draw,
        Action<SKCanvas, SKRect>? drawAhead = null
    )
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        drawAhead?.Invoke(surface.Canvas, SKRect.Create(width, height));
        surface.Canvas.Clear(ground);
        draw(surface.Canvas, SKRect.Create(width, height));
        return new Texture("Capture", surface.Snapshot());
    }

    /// <param name="surfaces">Where given, draws only what the visuals draw ahead (<see cref="Visual.DrawAhead"/>).</param>
    static void Draw(
        SKCanvas canvas,
        SKRect viewport,
        Vector2 centre,
        Vector2 viewSize,
        string layer,
        Func<SKImageInfo, SKSurface?>? surfaces = null
    )
    {
        var view =
            Matrix3x2.CreateTranslation(-centre)
            * Matrix3x2.CreateScale(viewport.Width / viewSize.X, -viewport.Height / viewSize.Y)
            * Matrix3x2.CreateTranslation(viewport.MidX, viewport.MidY);
        PictureLevels.ViewPixelsPerUnit = viewport.Width / viewSize.X;
        var outerState = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Save();
        Panel? panel = null;
        SKRect? clip = null;
        Layout.Flush();
        var entries = DrawList.Entries;
        for (var i = FirstUncovered(entries, layer); i < entries.Count; i++)
        {
            var (visual, owner) = (entries[i].Visual, entries[i].Visual.Owner);
            var opacity = owner.WorldAlpha;
            if (opacity * visual.Alpha <= 0 || owner.Layer != layer)
                continue;
            if (entries[i].Panel != panel)
            {
                panel = entries[i].Panel;
                canvas.Restore();
                canvas.Save();
                clip = panel?.WorldClip;
                if (clip is not null)
                    canvas.ClipRect(ToSkia(view).MapRect(clip.Value));
            }
            if (
                clip is not null
                && visual is Widget widget
                && !SKRect.Inflate(widget.WorldBounds, kOverhang, kOverhang).IntersectsWith(clip.Value)
            )
                continue;
            canvas.SetMatrix(
                Straightened(ToSkia(Matrix3x2.CreateScale(1, -1) * owner.WorldMatrix * view), visual, viewport)
            );
            if (surfaces is null)
                visual.Draw(canvas, opacity);
            else
                visual.DrawAhead(canvas, opacity, surfaces);
        }
        canvas.RestoreToCount(outerState);
        if (surfaces is null)
            DrawnAhead.EndFrame();
    }

    static int FirstUncovered(IReadOnlyList<DrawList.Entry> entries, string layer)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Panel is { CoversScreen: true } cover && cover.Owner.Layer == layer)
                return i;
        return 0;
    }

    /// <summary>
    /// The matrix without its turn where that moves no pixel of the visual by more than <see cref="kUnseenTurn"/>.
    /// A turned picture or box costs a driver that draws on the CPU far more than a straight one: a swing easing out
    /// of rest, turned by thousandths of a degree, took the fever's first frame about 1.5 ms longer.
    /// </summary>
    static SKMatrix Straightened(SKMatrix matrix, Visual visual, SKRect viewport)
    {
        if (matrix.SkewX == 0 && matrix.SkewY == 0)
            return matrix;
        // How far the visual reaches from its origin, in its own units: a widget's corners, or else the whole view.
        Vector2 reach;
        if (visual is Widget widget)
        {
            var frame = widget.Frame;
            reach =
                new Vector2(
                    Math.Max(Math.Abs(frame.Left), Math.Abs(frame.Right)),
                    Math.Max(Math.Abs(frame.Top), Math.Abs(frame.Bottom))
                ) + new Vector2(kOverhang);
        }
        else
        {
            var diagonal = MathF.Sqrt(viewport.Width * viewport.Width + viewport.Height * viewport.Height);
            var scale = new Vector2(
                MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY),
                MathF.Sqrt(matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY)
            );
            reach = new Vector2(diagonal) / scale;
        }
        // Without them, a point (x, y) moves by (skewX y, skewY x) pixels.
        var moved = new Vector2(matrix.SkewX * reach.Y, matrix.SkewY * reach.X).Length();
        if (!(moved <= kUnseenTurn))
            return matrix;
        matrix.SkewX = matrix.SkewY = 0;
        return matrix;
    }

    static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
