/*
 * Merges each animation of a rig with the one it starts from, then turns the result into timed
 * channels and events for the engine. KeyParser reads the times and values, and RigCompiler
 * resolves the bones, slots and attachments they name. The rig's skins must be compiled
 * afterwards, since a channel that shows a bare piece adds it to the default skin. A fault is
 * thrown, so the first one ends the compilation.
 */
using System.Text.Json.Nodes;
using static Velquin.Engine.SkeletonFile;

namespace Velquin.ContentBuild;

/// <summary>Compiles the "animations" of a rig whose bones and slots are known.</summary>
sealed class AnimationCompiler(string file, OrderedDictionary<string, JsonObject> sources, RigCompiler rig)
{
    /// <summary>
    /// A member with any other name is taken for a channel, so a misspelt setting is reported as a
    /// bad channel.
    /// </summary>
    static readonly string[] kSettings = ["length", "speed", "events", "from"];

    public Animation[] CompileAll() => [.. sources.Keys.Select(Compile)];

    Animation Compile(string name)
    {
        var row = $"animation {name}";
        var members = Members(name, []);
        T Setting<T>(string member, T fallback) =>
            members.TryGetValue(member, out var node) ? RigSource.Read<T>(file, $"{row}, {member}", node) : fallback;

        var events = Setting<string[]>("events", []).Select(text => ToEvent(row, text)).OrderBy(e => e.Time).ToArray();
        var channels = members
            .Keys.Except(kSettings)
            .Select(member => ToChannel($"{row}, {member}", member, Setting(member, "")))
            .ToArray();
        // Keys[^1] exists because the parser refuses a channel without keys. An animation with
        // neither channels nor events gets 0.
        var lastTime = channels
            .Select(entry => entry.Channel.Keys[^1].Time)
            .Concat(events.Select(e => e.Time))
            .DefaultIfEmpty()
            .Max();
        var length = Setting("length", lastTime);
        var speed = Setting("speed", 1f);
        if (lastTime > length)
            throw new ContentFault(file, row, $"something is keyed at {lastTime}, after its length");
        if (speed <= 0)
            throw new ContentFault(file, row, "its speed must be above 0");

        // Repeats are laid out in the rig's own time and only then divided by the speed: at speed
        // 2, a length of 3 becomes 1.5 and a key at 1 moves to 0.5.
        Channel Finish(Channel channel, bool repeats) =>
            channel with
            {
                Keys =
                [
                    .. (repeats ? Repeat(channel.Keys, length) : channel.Keys).Select(key =>
                        key with
                        {
                            Time = key.Time / speed,
                        }
                    ),
                ],
            };
        return new Animation(
            name,
            length / speed,
            [.. channels.Select(entry => Finish(entry.Channel, entry.Repeats))],
            [.. events.Select(e => e with { Time = e.Time / speed })]
        );
    }

    /// <summary>An animation's members laid over those of the one it starts from.</summary>
    OrderedDictionary<string, JsonNode> Members(string name, string[] copies)
    {
        // The names on the way here are in "copies", so if walk starts from idle and idle from
        // walk, the second visit to walk ends the recursion.
        if (copies.Contains(name))
            throw new ContentFault(file, $"animation {name}", "it starts from itself");
        if (sources.GetValueOrDefault(name) is not { } source)
            throw new ContentFault(file, $"animation {copies.LastOrDefault(name)}", $"there is no \"{name}\"");
        // The base comes first so that the animation's own members replace it; a null member takes
        // the inherited one away.
        var members = source["from"] is { } from ? Members(from.ToString(), [.. copies, name]) : [];
        foreach (var (member, value) in source)
            if (value is null)
                members.Remove(member);
            else
                members[member] = value;
        return members;
    }

    (Channel Channel, bool Repeats) ToChannel(string row, string member, string text)
    {
        if (member.Split('.') is not [var target, var what] || !Enum.TryParse(what, true, out Property property))
            throw new ContentFault(file, row, "a channel is BONE.move, .rotate, .scale or SLOT.color, .alpha, .show");
        var isBone = property is Property.Move or Property.Rotate or Property.Scale;
        var index = isBone ? rig.BoneIndex(row, target) : rig.SlotIndex(row, target);
        // RigCompiler puts the root at index 0.
        if (isBone && index == 0)
            throw new ContentFault(file, row, "the root bone never moves");

        var (keys, repeats) = new KeyParser(file, row).Parse(property, text);
        if (property == Property.Show)
            keys = [.. keys.Select(key => key with { Attachment = rig.UseAttachment(row, key.Attachment!) })];
        return (new Channel(property, index, keys), repeats);
    }

    /// <summary>
    /// In "0.5: sfx=NAME &lt;&lt; TEXT" the part after "&lt;&lt;" becomes the event's text, which
    /// is null when there is no "&lt;&lt;".
    /// </summary>
    Event ToEvent(string row, string source)
    {
        var (time, body) = new KeyParser(file, row).SplitTime(source);
        var parts = body.Split("<<", 2, StringSplitOptions.TrimEntries);
        return new Event(time, parts[0], parts.ElementAtOrDefault(1));
    }

    static IEnumerable<Key> Repeat(Key[] keys, float length)
    {
        // The parser lets no repeating channel end at 0, so this never divides by zero. The 0.001
        // keeps a rounding error from adding a lap: 3.0001 periods give 3 laps, while 3.3 give 4,
        // whose last keys lie beyond the length.
        var period = keys[^1].Time;
        return Enumerable
            .Range(0, (int)MathF.Ceiling(length / period - 0.001f))
            .SelectMany(lap => keys.Select(key => key with { Time = key.Time + lap * period }));
    }
}
