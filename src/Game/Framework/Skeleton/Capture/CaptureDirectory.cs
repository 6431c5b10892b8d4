namespace Vantor;

public enum CaptureDirectory
{
    /// <summary>Rendered on this device and not yet uploaded.</summary>
    LocalRender,

    /// <summary>Known to the server.</summary>
    RemoteRender,
}
