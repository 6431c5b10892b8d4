namespace Vantor;

/// <summary>A developer's tool that writes what a camera sees to a PNG. The engine always draws smoothly.</summary>
public sealed class ScreenCapture : Component
{
    public Camera? screenshotCamera;
    public Vector2 size = new(256, 256);
    public string targetDirectory = OperatingSystem.IsWindows() ? "C:/Temp" : Path.GetTempPath();
    public string filename = "sample.png";

    public void TakeScreenShot()
    {
        if (string.IsNullOrEmpty(targetDirectory))
            throw new InvalidOperationException("'Target Directory' is empty");
        if (screenshotCamera == null)
            throw new InvalidOperationException("'Screenshot Camera' is null.");

        using var shot = screenshotCamera.Render((int)size.X, (int)size.Y);
        AtomicFile.WriteAllBytes(Path.Combine(targetDirectory, filename), shot.EncodePng());
        Log.Info("Took screenshot to: {0}", filename);
    }

    /// <summary>Places the tool by the extents of the picture tagged "Player".</summary>
    public void CenterLocate()
    {
        if (Stage.FindWithTag("Player")?.GetComponent<Widget>() is not { } subject)
            return;
        var extents = subject.Size / 2;
        Owner.WorldPosition = new Vector2(0.5f / extents.X - 0.5f, 0.5f - 0.5f / extents.Y);
    }
}
