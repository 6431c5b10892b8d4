/*
 * Walks through the body and costume tables and logs a warning for each rig, atlas, slot or image
 * that is not found. It repairs nothing and carries on after a warning, so one press reports on
 * the whole of both tables.
 */
namespace Velquin.Game;

/// <summary>Checks the miner tables against the figures that they name, and warns of whatever is missing.</summary>
public sealed class ExampleSpine : VScene
{
    public void Test1()
    {
        foreach (var rig in DataService.All<MinerBodyData>().Select(body => RigOf(body.BaseSpine)))
            if (!AssetService.Exists(rig))
                Lw.Warning("The body data file 'BaseSpine' cannot be found. ({0})", rig);
        DataService.All<MinerCostumeData>().Each(CheckCostume);
        Application.CollectGarbage();
    }

    static string RigOf(string figure) => figure + ".json";

    /// <summary>
    /// Stops at the first missing file, because CheckParts loads the rig and the atlas on the
    /// assumption that they exist. A BaseSpine of "a" stands for a.json, a.atlas.txt and a.png.
    /// Costumes without customised parts need no further check.
    /// </summary>
    void CheckCostume(MinerCostumeData costume)
    {
        var (rig, atlas) = (RigOf(costume.BaseSpine), costume.BaseSpine + ".atlas.txt");
        if (!AssetService.Exists(rig))
            Lw.Warning("The parts data file 'BaseSpine' cannot be found. ({0})", rig);
        else if (!AssetService.Exists(atlas))
            Lw.Warning("The atlas file of the parts data 'BaseSpine' cannot be found. ({0})", atlas);
        else if (costume.Customize is { } parts)
            CheckParts(parts, rig, atlas, costume.BaseSpine + ".png");
    }

    /// <summary>
    /// Builds a real skeleton, so that slots and images are looked up just as the figure has them.
    /// The two lookups are independent, and one part can cause two warnings. The text assets are
    /// released only once the loop has finished with the skeleton.
    /// </summary>
    void CheckParts(SpineParts parts, string rigFile, string atlasFile, string pageFile)
    {
        var (rig, atlas) = (AssetService.LoadAsset<TextAsset>(rigFile)!, AssetService.LoadAsset<TextAsset>(atlasFile)!);
        var skeleton = new Skeleton(SkeletonData.From(rig, atlas, AssetService.LoadAsset<Texture>(pageFile)!));
        foreach (var part in parts.PartSlots)
        {
            if (skeleton.FindSlot(part.SlotName) is null)
                Lw.Warning("{0} has no slot {1}.", rigFile, part.SlotName);
            if (skeleton.Data.Atlas.FindRegion(part.ImageName) is null)
                Lw.Warning("{0} has no image {1}.", atlasFile, part.ImageName);
        }
        AssetService.UnloadAsset(rig);
        AssetService.UnloadAsset(atlas);
    }

    [Template(nameof(ExampleSpine))]
    static SceneObject Build() =>
        Bench.Offline<ExampleSpine>((example, bench) => bench.Button("Check the miners", example.Test1));
}
