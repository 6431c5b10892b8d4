using System.Text.Json;

namespace Velquin.Dev;

static class Report
{
    /// <summary>Prints a verb's figures as one line of JSON, and gives its exit code.</summary>
    public static int Print(object figures, bool isSound)
    {
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return isSound ? 0 : 1;
    }
}
