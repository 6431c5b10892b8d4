namespace Velquin.Desktop;

/// <summary>The folder of the saves, held so that no second copy of the program can use it.</summary>
sealed class DataFolder(string path, FileStream lockFile) : IDisposable
{
    public string Path { get; } = path;

    /// <param name="defaultName">Its name in the user's application data, when no folder is given.</param>
    public static DataFolder Open(string? folder, string defaultName)
    {
        folder ??= System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            defaultName
        );
        var lockPath = System.IO.Path.Combine(folder, ".lock");
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            return new DataFolder(
                path,
                new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None)
            );
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new StartException($"Another copy is already using {folder}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The data folder '{folder}' cannot be written: {error.Message}");
        }
    }

    public void Dispose() => lockFile.Dispose();
}
