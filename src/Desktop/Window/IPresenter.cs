using SkiaSharp;

namespace Velquin.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
interface IPresenter : IDisposable
{
    /// <summary>The canvas of the next frame, at the window's size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    /// <summary>The graphics card that it draws on; null on the CPU.</summary>
    GRContext? Card { get; }

    /// <summary>Frees the decoded pictures. Those that are drawn again are decoded again.</summary>
    void DropPictures();

    void Present();
}
