using System.Runtime.CompilerServices;

namespace Velquin.Engine;

/// <summary>A parsed figure: rig, skins, clips and atlas. Immutable, and shared by all its instances.</summary>
public sealed class SkeletonData
{
    /// <summary>The resource folder of the figures.</summary>
    public const string kFolder = "Figures/";

    /// <summary>Keyed weakly by the rig's asset, so that parsed data lives exactly as long as its source.</summary>
    static readonly ConditionalWeakTable<TextAsset, SkeletonData> s_parsed = [];

    readonly Dictionary<string, Dictionary<string, Attachment?>> m_skins;
    readonly SkeletonClip[] m_clips;

    SkeletonData(TextAsset rig, Atlas atlas)
    {
        var file = SkeletonFile.Parse(rig.Text);
        (Name, Atlas, Bones, Slots) = (rig.Name, atlas, file.Bones, file.Slots);
        m_skins = file.Skins.ToDictionary(
            skin => skin.Key,
            skin => skin.Value.ToDictionary(entry => entry.Key, entry => ToAttachment(entry.Value))
        );
        m_clips = [.. file.Animations.Select(animation => new SkeletonClip(animation))];
    }

    public string Name { get; }
    public Atlas Atlas { get; }
    public IReadOnlyList<SkeletonClip> Clips => m_clips;

    /// <summary>"default" first.</summary>
    public IReadOnlyCollection<string> SkinNames => m_skins.Keys;

    internal SkeletonFile.Bone[] Bones { get; }
    internal SkeletonFile.Slot[] Slots { get; }

    /// <summary>The figure of that name in the resources; null when one of its three files is missing.</summary>
    public static SkeletonData? Find(string name) =>
        Resources.Load<TextAsset>(kFolder + name) is { } rig
        && Resources.Load<TextAsset>($"{kFolder}{name}.atlas") is { } atlas
        && Resources.Load<Texture>(kFolder + name) is { } page
            ? From(rig, atlas, page)
            : null;

    /// <summary>Parses a rig only the first time that it is asked for.</summary>
    /// <param name="page">The atlas's first page.</param>
    /// <param name="findPage">Gives its other pages by name; by default they are looked for beside the first.</param>
    public static SkeletonData From(
        TextAsset rig,
        TextAsset atlas,
        Texture page,
        Func<string, Texture?>? findPage = null
    ) =>
        s_parsed.GetValue(rig, _ => new SkeletonData(
            rig,
            new Atlas(atlas.Text, page, findPage ?? (name => Resources.Load<Texture>(kFolder + name)))
        ));

    public SkeletonClip? FindClip(string? name) => Array.Find(m_clips, clip => clip.Name == name);

    /// <exception cref="ArgumentException">There is no such clip.</exception>
    public SkeletonClip GetClip(string name) =>
        FindClip(name) ?? throw new ArgumentException($"Animation not found. ({Name}, {name})");

    internal Attachment? FindAttachment(string skin, string name) =>
        m_skins[skin].TryGetValue(name, out var own) ? own : m_skins[SkeletonFile.kDefaultSkin].GetValueOrDefault(name);

    Attachment? ToAttachment(SkeletonFile.Attachment? source) =>
        source switch
        {
            null => null,
            { Region: { } name } => new RegionAttachment(
                Atlas.FindRegion(name) ?? throw new FormatException($"The atlas of {Name} lacks {name}."),
                Stance.From(source.Place),
                new Vector2(source.Width, source.Height)
            ),
            { Vertices: { } numbers } => new BoundingBoxAttachment([.. numbers.Chunk(2).Select(xy => new Vector2(xy))]),
            _ => new PointAttachment(new Vector2(source.Place.X, source.Place.Y), source.Place.Rotation),
        };
}
