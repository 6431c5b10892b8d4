/*
 * Refuses a compiled skeleton that lacks something the game relies on, by throwing the first fault
 * found. FigureStep calls it before the skeleton is written, so a refused figure leaves no new
 * JSON. It looks at the animations that the figure's kind needs, then at the costume slots, then
 * at what each animation shows and which events it fires.
 */
using Velquin.Engine;
using static Velquin.Engine.SkeletonFile;

namespace Velquin.ContentBuild;

/// <summary>What the game takes for granted of a figure.</summary>
static class FigureRules
{
    static readonly Dictionary<string, string> kAnimationsOfKind = new()
    {
        ["avatar"] = "idle_1 idle_2 idle_3 walk touch victory dig groggy portal tree tree_dead tree_dead_idle",
        ["creature"] = "idle walk touch dig groggy portal hide",
        ["ship"] = "0_idle 1_idle 2_idle 3_idle 4_idle 1_intro 2_intro 3_intro 4_intro start ui_idle",
        ["flight"] = "play play2",
    };

    public static void Check(string file, string? kind, SkeletonFile skeleton)
    {
        var required = "";
        if (kind is not null && !kAnimationsOfKind.TryGetValue(kind, out required))
            throw new ContentFault(file, "kind", $"it is one of {string.Join(", ", kAnimationsOfKind.Keys)}");
        // "pose" is required of every figure, and is all that is required when no kind is given. A
        // "flight" needs pose, play and play2.
        var missing = $"pose {required}".Trim().Split(' ').Except(skeleton.Animations.Select(a => a.Name)).ToArray();
        if (missing.Length > 0)
            throw new ContentFault(file, "animations", $"it lacks {string.Join(", ", missing)}");

        // BuiltFigure.FaultOfCostume compares a costume's piece with the one shown at setup and
        // dereferences it without a check, so it depends on this rule. An attachment that only
        // other skins fill is null in the default skin and fails here.
        foreach (var slot in skeleton.Slots.Where(slot => slot.Costume))
            if (slot.Attachment is null || skeleton.Skins[kDefaultSkin][slot.Attachment]?.Region is null)
                throw new ContentFault(file, $"slot {slot.Name}", "a costume slot must show a piece at setup");

        foreach (var animation in skeleton.Animations)
        {
            var reason = animation
                .Channels.Where(channel => channel.Property == Property.Show && skeleton.Slots[channel.Target].Costume)
                .Select(channel => $"it keys what the costume slot \"{skeleton.Slots[channel.Target].Name}\" shows")
                .Concat(animation.Events.Select(e => FaultOf(e, skeleton)))
                .FirstOrDefault(fault => fault is not null);
            if (reason is not null)
                throw new ContentFault(file, $"animation {animation.Name}", reason);
        }
    }

    static string? FaultOf(Event @event, SkeletonFile skeleton)
    {
        // "slot=hand, point=tip" gives two pairs. When a key is repeated the last value counts,
        // and a missing key gives null, which matches no slot or bone.
        var parameters = (@event.Text ?? "")
            .Split(',')
            .Select(pair => pair.Split('=', StringSplitOptions.TrimEntries))
            .ToLookup(pair => pair[0], pair => pair[^1]);
        var point = parameters["point"].LastOrDefault();
        // The first arm turns away every name that is not of the form KIND=NAME, so the later arms
        // need only look at the parameters.
        return @event.Name.Split('=', StringSplitOptions.TrimEntries) switch
        {
            not ["sfx" or "vfx" or "follow", not ""] => $"\"{@event.Name}\" is not sfx=, vfx= or follow= with a name",
            ["vfx", _] when !skeleton.Slots.Any(slot => slot.Name == parameters["slot"].LastOrDefault()) =>
                $"\"{@event.Name}\" needs a slot of the rig",
            ["vfx", _] when point is not null && !IsPoint(point, skeleton) => $"\"{point}\" is not a point",
            ["follow", _] when !skeleton.Bones.Any(bone => bone.Name == parameters["bone"].LastOrDefault()) =>
                $"\"{@event.Name}\" needs a bone of the rig",
            _ => null,
        };
    }

    /// <summary>
    /// RigCompiler gives a point neither region nor vertices; a null attachment does not match.
    /// </summary>
    static bool IsPoint(string name, SkeletonFile skeleton) =>
        skeleton.Skins.Values.Any(skin => skin.GetValueOrDefault(name) is { Region: null, Vertices: null });
}
