using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// A visual's picture for one frame, drawn before anything else of the frame and then laid on it whole at an opacity.
/// A layer does the same, but on a graphics card a layer opened in the middle of a frame makes the driver finish all
/// that was drawn before it, where a picture drawn first waits for nothing. It lies on the frame's sheet
/// (<see cref="AheadSheet"/>), or where that has no room, on a surface of its own, kept while the size holds.
/// </summary>
public sealed class DrawnAhead : IDisposable
{
    /// <summary>Counts the frames, so that a picture is laid only in the frame that it was drawn for.</summary>
    static int s_frame;

    /// <summary>Whether any picture has been drawn ahead for the frame being drawn.</summary>
    public static bool AnyThisFrame { get; private set; }

    SKSurface? m_surface;
    SKSizeI m_size;
    SKPointI m_at;
    int m_drawnFor = -1;

    /// <summary>Where on the sheet it lies this frame, if it does.</summary>
    SKRectI? m_onSheet;

    /// <summary>Ends a frame: what was drawn ahead for it is stale from now on.</summary>
    internal static void EndFrame()
    {
        (s_frame, AnyThisFrame) = (s_frame + 1, false);
        AheadSheet.EndFrame();
    }

    /// <summary>
    /// A canvas for the frame's pixels that <paramref name="bounds"/> covers within the frame's clip, under the frame's
    /// matrix, which the canvas has; null where it covers none, or no surface was to be had.
    /// </summary>
    public SKCanvas? Begin(SKCanvas frame, SKRect bounds, Func<SKImageInfo, SKSurface?> surfaces)
    {
        m_drawnFor = -1;
        var matrix = frame.TotalMatrix;
        var area = SKRectI.Ceiling(matrix.MapRect(bounds), outwards: true);
        if (!area.IntersectsWith(frame.DeviceClipBounds))
            return null;
        area.Intersect(frame.DeviceClipBounds);
        if (AheadSheet.Take(area.Size, surfaces, out var place) is { } sheet)
        {
            Dispose();
            sheet.SetMatrix(SKMatrix.CreateTranslation(place.X - area.Left, place.Y - area.Top).PreConcat(matrix));
            (m_at, m_drawnFor, m_onSheet) = (area.Location, s_frame, SKRectI.Create(place, area.Size));
            AnyThisFrame = true;
            return sheet;
        }
        m_onSheet = null;
        if (m_surface is null || m_size != area.Size)
        {
            m_surface?.Dispose();
            (m_surface, m_size) = (surfaces(new SKImageInfo(area.Width, area.Height)), area.Size);
            if (m_surface is null)
                return null;
        }
        var canvas = m_surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix));
        (m_at, m_drawnFor, AnyThisFrame) = (area.Location, s_frame, true);
        return canvas;
    }

    /// <summary>Lays the picture drawn for this frame on it, faded; false where none was.</summary>
    public bool LayOn(SKCanvas frame, float opacity)
    {
        if (m_drawnFor != s_frame || (m_surface is null && m_onSheet is null))
            return false;
        m_drawnFor = -1;
        frame.Save();
        frame.ResetMatrix();
        var paint = TintPaint.For(Colour.White, opacity);
        if (m_onSheet is { } place)
            AheadSheet.Lay(frame, place, m_at, paint);
        else
            frame.DrawSurface(m_surface, m_at.X, m_at.Y, paint);
        frame.Restore();
        return true;
    }

    public void Dispose()
    {
        m_surface?.Dispose();
        m_surface = null;
    }
}
