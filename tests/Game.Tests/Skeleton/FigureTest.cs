/*
 * Sets up the small stage that the skeleton tests share: a scene template with an audio and an
 * effect manager, found through the assembly passed to the base constructor. Creature builds the
 * record from which an alien or its portrait is made, and Worn reads back what a figure shows in a
 * slot.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

/// <summary>The game on an empty stage, with its real figures.</summary>
public abstract class FigureTest() : GameTest(new() { Scene = kScene, Templates = typeof(FigureTest).Assembly })
{
    protected const string kScene = "FigureTestScene";

    /// <summary>A creature that wears the same variant of every part.</summary>
    protected static AlienContext Creature(int species, int variant, string? displayId = null)
    {
        // The parts are numbered 0 to 5, so Creature(3, 1) gets six TIDs that differ in their part
        // number alone.
        int[] parts = [.. Enumerable.Range(0, 6).Select(part => TypeID.MakeAlienPartsTID(species, part, variant))];
        var record = new
        {
            BodyTID = TypeID.MakeAlienBodyTID(species),
            PartTIDs = parts,
            DisplayID = displayId ?? TypeID.MakeAlienDisplayID(species, parts),
        };
        return JObject.FromObject(record).ToObject<AlienContext>()!;
    }

    // Gives null when the slot is empty or holds something other than a region attachment.
    protected static string? Worn(SkeletonAnimation figure, string slot) =>
        (figure.Skeleton.FindSlot(slot)!.Attachment as RegionAttachment)?.Region.Name;

    [Template(kScene)]
    static SceneObject BuildScene() => new SceneObject(kScene).With(new AudioManager(), new FxManager());
}
