using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>The figure of a creature.</summary>
public sealed class Alien : VSpineUnit
{
    /// <returns>Null, with a warning, when the figure of its species cannot be loaded.</returns>
    public static Alien? Create(SceneObject? parent, AlienContext context)
    {
        if (SpineLoader.Load<Alien>(parent, context.GetBodyTableData().BaseSpine) is not { } alien)
        {
            var parts = JsonConvert.SerializeObject(context.PartTIDs);
            Log.Warning("[Alien] Load Failed. (Body:{0}, Parts:{1})", context.BodyTID, parts);
            return null;
        }
        foreach (var part in context.GetPartsTableData())
        {
            alien.SetRegionAttachment(part.RegionParts);
            alien.SetMeshAttachment(part.MeshParts);
        }
        return alien;
    }
}
