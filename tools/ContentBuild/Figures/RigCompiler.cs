/*
 * Builds the skeleton's bones, slots and default skin in lists that its methods share and add to,
 * so the order of the calls in Compile matters. Slots look up finished bones, animations look up
 * finished bones and slots, and both may add bare pieces to the default skin. The other skins come
 * last, because they may only replace names that the default skin already holds. Any name that
 * cannot be resolved is thrown as a fault.
 */
using System.Text.Json.Nodes;
using Velquin.Engine;
using static Velquin.Engine.SkeletonFile;

namespace Velquin.ContentBuild;

/// <summary>Turns a hand-written rig into the skeleton that the engine reads, resolving every name on the way.</summary>
sealed class RigCompiler(string file, RigSource rig, IReadOnlyDictionary<string, SvgPicture> pieces)
{
    const string kNothing = "-";
    const string kBox = "box";
    static readonly Place kUnmoved = new(0, 0, 0, 1, 1);

    /// <summary>
    /// The root is at index 0, which the box and AnimationCompiler rely on, and each further bone
    /// stands after its parent.
    /// </summary>
    readonly List<Bone> m_bones = [new("root", -1, kUnmoved)];
    readonly List<Slot> m_slots = [];
    /// <summary>
    /// A null value marks a name that shows nothing in this skin, though another skin may fill it.
    /// </summary>
    readonly Dictionary<string, Attachment?> m_defaultSkin = [];

    public SkeletonFile Compile()
    {
        foreach (var (name, node) in rig.Attachments)
            m_defaultSkin[name] = ToAttachment($"attachment {name}", name, node);
        foreach (var name in rig.Bones.Keys)
            AddBone(name, []);
        foreach (var (name, slot) in rig.Slots)
            AddSlot(name, slot);
        AddBox();

        // This has to come before the skins below: a piece shown only by an animation enters the
        // default skin here, and a skin that replaces it would otherwise be refused.
        var animations = new AnimationCompiler(file, rig.Animations, this).CompileAll();
        var skins = new Dictionary<string, Dictionary<string, Attachment?>> { [kDefaultSkin] = m_defaultSkin };
        foreach (var (name, skin) in rig.Skins)
            if (!skins.TryAdd(name, skin.ToDictionary(entry => entry.Key, entry => ToSkinEntry(name, entry))))
                throw Fault($"skin {name}", "the default skin is written as \"attachments\"");
        return new SkeletonFile([.. m_bones], [.. m_slots], skins, animations);
    }

    public int BoneIndex(string row, string name) =>
        m_bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
            ? index
            : throw Fault(row, $"there is no bone \"{name}\"");

    public int SlotIndex(string row, string name) =>
        m_slots.FindIndex(slot => slot.Name == name) is >= 0 and var index
            ? index
            : throw Fault(row, $"there is no slot \"{name}\"");

    /// <summary>Checks that a slot can show this name, and makes a bare piece an attachment. Null means nothing.</summary>
    public string? UseAttachment(string row, string name)
    {
        if (name == kNothing)
            return null;
        if (m_defaultSkin.ContainsKey(name))
            return name;
        // A name without a piece of its own is accepted if some skin has it. It shows nothing
        // until such a skin is worn.
        var isOnlyInSkins = !pieces.ContainsKey(name) && rig.Skins.Values.Any(skin => skin.ContainsKey(name));
        m_defaultSkin[name] = isOnlyInSkins ? null : ToRegion(row, new RigSource.Attachment(name));
        return name;
    }

    /// <summary>
    /// Adds the bone's ancestors first, whatever the order in the rig, so that its parent already
    /// has an index.
    /// </summary>
    void AddBone(string name, string[] descendants)
    {
        var row = $"bone {name}";
        if (name == "root")
            throw Fault(row, "the root bone exists already and never moves");
        // A bone is added only after its parent, so a loop would never end without this check. If
        // arm and hand are each other's parent, arm is met again with itself among the
        // descendants.
        if (descendants.Contains(name))
            throw Fault(row, "it is its own ancestor");
        if (m_bones.Exists(added => added.Name == name))
            return;
        var bone = rig.Bones[name] ?? throw Fault(row, "it is null");
        // A parent that the rig does not define is left to BoneIndex below, which finds the root
        // or throws.
        if (rig.Bones.ContainsKey(bone.Parent))
            AddBone(bone.Parent, [.. descendants, name]);
        m_bones.Add(new Bone(name, BoneIndex(row, bone.Parent), ToPlace(row, bone.At, bone.Rotation, bone.Scale)));
    }

    void AddSlot(string name, RigSource.Slot? slot)
    {
        var row = $"slot {name}";
        if (slot is null || name == kBox)
            throw Fault(row, slot is null ? "it is null" : "it is made from the rig's \"box\"");
        // The slot's own name stands in for a missing bone or attachment: a slot "hand" with
        // neither hangs on the bone "hand" and shows "hand".
        m_slots.Add(
            new Slot(
                name,
                BoneIndex(row, slot.Bone ?? name),
                UseAttachment(row, slot.Show ?? name),
                KeyParser.ToColor(slot.Color) ?? throw Fault(row, "a colour is RRGGBB"),
                slot.Alpha,
                slot.Additive,
                slot.Costume
            )
        );
    }

    void AddBox()
    {
        if (rig.Box is not [var left, var bottom, var right, var top] || left >= right || bottom >= top)
            throw Fault(kBox, "a figure needs a box: [left, bottom, right, top]");
        // The corners run from the bottom left through the bottom right: [-50, 0, 50, 120] gives
        // (-50, 0), (50, 0), (50, 120), (-50, 120).
        m_defaultSkin[kBox] = new Attachment(kUnmoved, Vertices: [left, bottom, right, bottom, right, top, left, top]);
        m_slots.Add(new Slot(kBox, 0, kBox, [1, 1, 1], 1, Additive: false, Costume: false));
    }

    Attachment? ToSkinEntry(string skin, KeyValuePair<string, JsonNode> entry) =>
        m_defaultSkin.ContainsKey(entry.Key)
            ? ToAttachment($"skin {skin}, {entry.Key}", entry.Key, entry.Value)
            : throw Fault($"skin {skin}", $"nothing shows \"{entry.Key}\"");

    /// <summary>
    /// A plain string is short for an object with only a piece. A point takes precedence over a
    /// piece, "-" gives null, and an object without a piece uses the attachment's own name.
    /// </summary>
    Attachment? ToAttachment(string row, string name, JsonNode node)
    {
        var source =
            node is JsonValue
                ? new RigSource.Attachment(RigSource.Read<string>(file, row, node))
                : RigSource.Read<RigSource.Attachment>(file, row, node);
        if (source.Point is not null)
            return new Attachment(ToPlace(row, source.Point, source.Rotation, null));
        return source.Piece == kNothing ? null : ToRegion(row, source with { Piece = source.Piece ?? name });
    }

    Attachment ToRegion(string row, RigSource.Attachment source)
    {
        if (!pieces.TryGetValue(source.Piece!, out var piece))
            throw Fault(row, $"there is no piece \"{source.Piece}\"");
        var pivot = ToPlace(row, source.At, source.Rotation, source.Scale);
        // The place is that of the picture's centre, while the rig places the origin of its view
        // box coordinates. Y is negated because it points down in a picture. A view box from (0,
        // 0) to (100, 40), turned by 90 degrees at scale 1, has its centre (50, -20) moved to (20,
        // 50), to which the rig's own position is added.
        var centre = Vector2.Transform(
            new Vector2(piece.ViewBox.MidX * pivot.ScaleX, -piece.ViewBox.MidY * pivot.ScaleY),
            Matrix3x2.CreateRotation(float.DegreesToRadians(pivot.Rotation))
        );
        var place = pivot with { X = pivot.X + centre.X, Y = pivot.Y + centre.Y };
        return new Attachment(place, piece.Name, piece.ViewBox.Width, piece.ViewBox.Height);
    }

    /// <summary>
    /// A missing position is (0, 0) and a missing scale (1, 1); any other count than two is a
    /// fault.
    /// </summary>
    Place ToPlace(string row, float[]? at, float rotation, float[]? scale) =>
        (at ?? [0, 0], scale ?? [1, 1]) is ([var x, var y], [var scaleX, var scaleY])
            ? new Place(x, y, rotation, scaleX, scaleY)
            : throw Fault(row, "a place or a scale is two numbers");

    ContentFault Fault(string row, string reason) => new(file, row, reason);
}
