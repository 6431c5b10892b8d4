using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// The one surface that the pictures drawn ahead of a frame share, each in a place of its own. A driver that draws on
/// the CPU, as Mesa's llvmpipe does, draws each surface in a pass of its own, and the frame's first drawing that read
/// one waited 1.1-1.8 ms for those passes; one surface is one pass. Let go in a frame that draws nothing ahead.
/// It is made no larger than the frames have needed: such a driver clears a new surface, and making one 1024 pixels
/// square took the first frame of the figures' fade 2.5 ms, where the planet's three figures fill 440 by 210.
/// </summary>
static class AheadSheet
{
    /// <summary>Room for half a dozen figures at one pixel to a unit.</summary>
    const int kLeastSide = 512;

    /// <summary>Room for a dozen figures at two pixels to a unit; a place that needs more has a surface of its own.</summary>
    const int kMostSide = 2048;

    static int s_side = kLeastSide;

    /// <summary>A place had no room this frame, so the next sheet is made larger.</summary>
    static bool s_isCramped;

    static SKSurface? s_surface;
    static Func<SKImageInfo, SKSurface?>? s_madeBy;

    /// <summary>Once a place is laid, the sheet is not drawn on again in that frame, which would copy it whole.</summary>
    static bool s_isLaid;

    static SKPointI s_pen;
    static int s_rowHeight;
    static bool s_isUsed;

    /// <summary>
    /// A place of <paramref name="size"/> for this frame, cleared, and the sheet's canvas clipped to it with no
    /// matrix; null where the sheet has no room left or laying has begun.
    /// </summary>
    public static SKCanvas? Take(SKSizeI size, Func<SKImageInfo, SKSurface?> surfaces, out SKPointI at)
    {
        at = default;
        if (s_isLaid)
            return null;
        if (size.Width > s_side || size.Height > s_side)
            return Cramped();
        if (!Made(surfaces))
            return null;
        if (s_pen.X + size.Width > s_side)
            (s_pen, s_rowHeight) = (new SKPointI(0, s_pen.Y + s_rowHeight), 0);
        if (s_pen.Y + size.Height > s_side)
            return Cramped();
        at = s_pen;
        (s_pen.X, s_rowHeight) = (s_pen.X + size.Width, Math.Max(s_rowHeight, size.Height));
        s_isUsed = true;

        var canvas = s_surface!.Canvas;
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(at.X, at.Y, size.Width, size.Height));
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>Lays the sheet's place at <paramref name="place"/> on the frame at <paramref name="at"/>, in pixels.</summary>
    public static void Lay(SKCanvas frame, SKRectI place, SKPointI at, SKPaint paint)
    {
        s_surface!.Canvas.RestoreToCount(1);
        s_isLaid = true;
        frame.Save();
        frame.ClipRect(SKRect.Create(at.X, at.Y, place.Width, place.Height));
        frame.DrawSurface(s_surface, at.X - place.Left, at.Y - place.Top, paint);
        frame.Restore();
    }

    public static void EndFrame()
    {
        (s_isLaid, s_pen, s_rowHeight) = (false, default, 0);
        if (!s_isUsed || s_isCramped && s_side < kMostSide)
            Release();
        if (s_isCramped)
            s_side = Math.Min(kMostSide, s_side * 2);
        (s_isUsed, s_isCramped) = (false, false);
    }

    static SKCanvas? Cramped()
    {
        s_isCramped = true;
        return null;
    }

    /// <summary>Whether there is a sheet made by those surfaces, as for the frame's, made if need be.</summary>
    static bool Made(Func<SKImageInfo, SKSurface?> surfaces)
    {
        if (s_surface is null || s_madeBy != surfaces)
        {
            Release();
            (s_surface, s_madeBy) = (surfaces(new SKImageInfo(s_side, s_side)), surfaces);
        }
        return s_surface is not null;
    }

    static void Release()
    {
        s_surface?.Dispose();
        (s_surface, s_madeBy, s_pen, s_rowHeight) = (null, null, default, 0);
    }
}
