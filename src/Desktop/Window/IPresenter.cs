using SkiaSharp;

namespace Velquin.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
interface IPresenter : IDisposable
{
    /// <summary>The canvas of the next frame, at the window's size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    /// <summary>The graphics card that it draws on; null on the CPU.</summary>
    GRContext? Card { get; }

    /// <summary>
    /// Hands what has been drawn so far to the driver, and has it begin drawing that, without waiting for it: a driver
    /// that draws on the CPU otherwise begins only at the first use of it.
    /// </summary>
    void Submit();

    /// <summary>Frees the decoded pictures. Those that are drawn again are decoded again.</summary>
    void DropPictures();

    /// <returns>Seconds that it waited for the compositor to ask for a frame; 0 where it never waits.</returns>
    double Present();

    /// <summary>How long the last <see cref="Present"/> took to hand the frame to the driver, before the swap.</summary>
    TimeSpan LastFlush { get; }

    /// <summary>Shows the last frame again, without drawing, to learn whether the compositor wants frames again.</summary>
    void PresentAgain();
}
