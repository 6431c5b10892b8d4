namespace Vantor;

public static class GraphicsEx
{
    public static Texture Clone(this Texture tex) => tex.Copy();

    /// <summary>A copy for a widget to show, which outlives the original. Widgets centre their picture.</summary>
    public static Texture ToSprite(this Texture tex) => tex.Copy();

    /// <summary>Writes a PNG into the data folder, or into a folder of it, and gives its path.</summary>
    /// <exception cref="ArgumentException">The name, which may be an id from outside, is not a plain file name.</exception>
    public static string Save(this Texture tex, string fname, string subDir = "")
    {
        var folder = Path.Combine(Application.DataFolder, subDir.Trim('/', '\\', ' '));
        var path = Path.Combine(folder, SafeFile.RequirePlainName(fname) + ".png");
        AtomicFile.WriteAllBytes(path, tex.EncodePng());
        Log.Info("Took screenshot to: {0}", path);
        return path;
    }
}
