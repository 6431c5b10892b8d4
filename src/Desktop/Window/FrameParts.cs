namespace Velquin.Desktop;

/// <summary>
/// Where a drawing of the window went: drawing the figures that fade ahead of the frame, recording the frame, the
/// driver's flush of it, and the swap with the clean-up after it. On a driver that draws on the CPU the frame is drawn
/// in the flush or in the swap, whichever first waits for it, so the two tell where the driver was made to wait.
/// </summary>
public readonly record struct FrameParts(TimeSpan Ahead, TimeSpan Recording, TimeSpan Flush, TimeSpan Swap);
