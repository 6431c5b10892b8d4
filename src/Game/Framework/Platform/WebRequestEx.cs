namespace Vantor;

public static class WebRequestEx
{
    public static bool IsStatusOK(this HttpCall call) => call.StatusCode is >= 200 and <= 298;

    /// <summary>A picture as the file field of a form.</summary>
    public static ByteArrayContent PngContent(byte[] png) => new(png) { Headers = { ContentType = new("image/png") } };
}
