namespace Velquin.ContentBuild;

/// <summary>Turns one folder of sources into resources, or checks what earlier steps made.</summary>
public interface IContentStep
{
    void Run(BuildContext build);
}
