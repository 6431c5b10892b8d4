/*
 * Keeps a file's whole text in memory, as Resources read it on loading.
 */
namespace Velquin.Engine;

public sealed class TextAsset(string name, string text) : Asset(name)
{
    public string Text { get; } = text;
}
