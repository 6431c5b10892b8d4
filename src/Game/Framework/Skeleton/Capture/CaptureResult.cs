namespace Vantor;

/// <summary>A portrait and its file. Its picture can be copied only in the frame in which it was delivered.</summary>
public sealed class CaptureResult(Texture texture, string filePath)
{
    public string FilePath => filePath;
    public string FileName => Path.GetFileNameWithoutExtension(filePath);

    /// <summary>A copy that belongs to the caller.</summary>
    public Texture ToTexture()
    {
        ObjectDisposedException.ThrowIf(texture.IsDisposed, this);
        return texture.Copy();
    }

    /// <inheritdoc cref="ToTexture"/>
    public Texture ToSprite() => ToTexture();
}
