using Velquin.Engine;

namespace Velquin.ContentBuild;

/// <summary>A figure as an earlier step left it in the resources, for checks to ask about.</summary>
sealed class BuiltFigure
{
    /// <summary>The untrimmed size of each piece, in pixels.</summary>
    readonly Dictionary<string, (string Width, string Height)> m_sizes;

    BuiltFigure(string name, string stem)
    {
        Name = name;
        Skeleton = SkeletonFile.Parse(File.ReadAllText(stem + ".json"));
        m_sizes = File.ReadLines(stem + ".atlas.txt")
            .Select(line => line.Split(' '))
            // Not the lines that start a page.
            .Where(words => words.Length > 2)
            .ToDictionary(words => words[0], words => (words[^2], words[^1]));
    }

    public string Name { get; }
    public SkeletonFile Skeleton { get; }

    /// <summary>Every figure of the sources by name; null for one whose own faults kept it from being built.</summary>
    public static Dictionary<string, BuiltFigure?> LoadAll(BuildContext build)
    {
        var outputs = build.Outputs.ToHashSet();
        return build
            .Sources("figures", "figure.json")
            .Select(file => Path.GetFileName(Path.GetDirectoryName(file)!))
            .Distinct()
            .ToDictionary(
                name => name,
                name =>
                    outputs.Contains($"Figures/{name}.json") && outputs.Contains($"Figures/{name}.atlas.txt")
                        ? new BuiltFigure(name, Path.Combine(build.OutputFolder, "Figures", name))
                        : null
            );
    }

    /// <returns>Why a slot cannot wear a piece of the atlas; null when it can.</returns>
    public string? FaultOfCostume(string slotName, string? piece)
    {
        if (FindCostumeSlot(slotName) is not { } slot)
            return NoSuchSlot(slotName);
        if (!m_sizes.TryGetValue(piece ?? "", out var size))
            return $"{Name} has no piece \"{piece}\"";
        var setup = Skeleton.Skins[SkeletonFile.kDefaultSkin][slot.Attachment!]!.Region!;
        return size == m_sizes[setup] ? null : $"the piece \"{piece}\" of {Name} is not the size of \"{setup}\"";
    }

    /// <returns>Why a slot cannot be dressed at all; null when it can.</returns>
    public string? FaultOfSlot(string slotName) => FindCostumeSlot(slotName) is null ? NoSuchSlot(slotName) : null;

    /// <returns>Null also when no skin is named.</returns>
    public string? FaultOfSkin(string? skin) =>
        string.IsNullOrEmpty(skin) || Skeleton.Skins.ContainsKey(skin) ? null : $"{Name} has no skin \"{skin}\"";

    /// <returns>Null also when no animation is named.</returns>
    public string? FaultOfAnimation(string? name) =>
        string.IsNullOrEmpty(name) || Skeleton.Animations.Any(animation => animation.Name == name)
            ? null
            : $"{Name} has no animation \"{name}\"";

    SkeletonFile.Slot? FindCostumeSlot(string name) =>
        Skeleton.Slots.FirstOrDefault(slot => slot.Costume && slot.Name == name);

    string NoSuchSlot(string name) => $"{Name} has no costume slot \"{name}\"";
}
