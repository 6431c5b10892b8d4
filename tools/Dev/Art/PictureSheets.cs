/*
 * Groups the PNG files below the Art folder by the folder they lie in and describes one sheet for
 * each, named after its relative path. The pictures themselves are looked up by bare file name
 * when the sheet is drawn.
 */
namespace Velquin.Dev;

/// <summary>One sheet for each sheet of content/art: planets, ores, icons and the rest.</summary>
static class PictureSheets
{
    public static IEnumerable<ContactSheet> All()
    {
        var root = Path.Combine(Resources.Folder, "Art");
        var files = Directory.Exists(root) ? Directory.GetFiles(root, "*.png", SearchOption.AllDirectories) : [];
        // The column count makes a sheet wider than it is high in cells: 24 pictures give the root
        // of 36, so 6 columns and 4 rows. A missing folder gives no sheets.
        return files
            .Order(StringComparer.Ordinal)
            .GroupBy(file => Path.GetRelativePath(root, Path.GetDirectoryName(file)!), Path.GetFileNameWithoutExtension)
            .Select(sheet => new ContactSheet(
                "pictures-" + sheet.Key.Replace(Path.DirectorySeparatorChar, '-'),
                (int)Math.Ceiling(Math.Sqrt(sheet.Count() * 1.5)),
                () => sheet.Select(name => Cell.OfPictures(name!, name!))
            ));
    }
}
