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
            var lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            try
            {
                // Saves are written beside and then moved over, which a folder that cannot be written refuses.
                File.Create(System.IO.Path.Combine(path, ".writable"), 1, FileOptions.DeleteOnClose).Dispose();
            }
            catch
            {
                lockFile.Dispose();
                throw;
            }
            return new DataFolder(path, lockFile);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new StartException($"Another copy is already using {folder}.", "START_ANOTHER_COPY", folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException(
                $"The data folder '{folder}' cannot be written: {error.Message}",
                "START_DATA_FOLDER",
                folder,
                error.Message
            );
        }
    }

    public void Dispose() => lockFile.Dispose();
}
