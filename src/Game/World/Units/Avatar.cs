/*
 * Creates and dresses the human figure from one template, whether it is the plain avatar, the
 * player's likeness or a miner. The public Create methods differ in tag and wearer and meet in the
 * private one. Dressing lays parts over a full default set, so a slot the wearer leaves out shows
 * its default. OnCreate supplies that set when nothing has dressed the figure yet.
 */
namespace Velquin.Game;

/// <summary>The figure of the player's avatar and of the miners.</summary>
public sealed class Avatar : VSpineUnit
{
    public const string kTemplateName = "Avatar";
    public const string kPlainTag = "Avatar";
    public const string kMiniMeTag = "MiniMe";
    public const string kMinerTag = "Miner";

    /// <summary>
    /// The skeleton's name, which differs from the template's.
    /// </summary>
    const string kFigure = "Human";
    const int kIdleCount = 3;

    /// <summary>By <see cref="AvatarPartsKind"/>; index 0 is no part.</summary>
    public static readonly IReadOnlyList<int> kDefaultPartsTIDs = [0, 150100, 150200, 150300, 150400, 150500];

    /// <summary>A figure under an inactive parent is dressed before its creation call, which must not undress it.</summary>
    bool m_hasDefaults;

    /// <summary>
    /// Passes no wearer, so the figure gets its default parts from OnCreate.
    /// </summary>
    public static Avatar Create(SceneObject? parent) => Create(parent, kPlainTag, null);

    public static Avatar Create(SceneObject? parent, AvatarContext context) => Create(parent, kMiniMeTag, context);

    public static Avatar Create(SceneObject? parent, MinerContext context) => Create(parent, kMinerTag, context);

    /// <summary>A detached figure, for nesting in another template.</summary>
    [Template(kTemplateName)]
    public static SceneObject Build() =>
        new SceneObject(kTemplateName).With(new SkeletonAnimation(kFigure), new Avatar());

    /// <summary>
    /// The kind is used as an index, so the order of the enum and the array must agree: kind 1
    /// gives 150100.
    /// </summary>
    public static string GetPartsKindName(AvatarPartsKind kind) => TypeID.GetItemName(kDefaultPartsTIDs[(int)kind]);

    public void SetToDefault()
    {
        // Set here and not in OnCreate, so that dressing a figure early also counts.
        m_hasDefaults = true;
        // Skips index 0, whose TID of 0 stands for no part.
        foreach (var tid in kDefaultPartsTIDs.Skip(1))
            ChangePartsFromTID(tid);
    }

    public void Reset() => SetToDefault();

    /// <summary>Nothing of what the figure wore before remains.</summary>
    public void ChangeParts(IEquipSpineParts wearer)
    {
        // Comes first because the loop replaces only what the wearer has; parts from an earlier
        // wearer would otherwise stay on.
        SetToDefault();
        foreach (var parts in wearer.GetEquipSpineParts())
            SetSpineParts(parts);
    }

    /// <summary>
    /// Looks the part up among the miner or the avatar costumes, depending on the TID's range. An
    /// unknown TID is logged with the matching warning, and the figure keeps what it wears.
    /// </summary>
    public void ChangePartsFromTID(int tid)
    {
        var (parts, warning) = TypeID.IsMinerCostumeTID(tid)
            ? (DataService.Find<MinerCostumeData>(tid)?.Customize, "The miner's part cannot be found. ({0})")
            : (DataService.Find<AvatarCostumeData>(tid)?.Customize, "The avatar's part cannot be found. ({0})");
        if (parts is null)
        {
            Lw.Warning(warning, tid);
            return;
        }
        SetSpineParts(parts);
        Lw.Verbose("ChangeParts Succeeded: {0}", tid);
    }

    public void SetSpineParts(SpineParts? parts) => SetRegionAttachment(parts);

    /// <summary>
    /// Taking a part off means putting the default of its kind back on, so the slot is not left
    /// bare.
    /// </summary>
    public void RemoveParts(AvatarPartsKind kind) => ChangePartsFromTID(kDefaultPartsTIDs[(int)kind]);

    public bool HasMinerTag() => Owner.Tag == kMinerTag;

    /// <summary>
    /// Passes 1 and 4 for three idles, which gives idle_1 to idle_3 as long as Rng.Range leaves out
    /// its upper bound.
    /// </summary>
    public override string GetIdleAnimation() => $"idle_{Rng.Range(1, kIdleCount + 1)}";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!m_hasDefaults)
            SetToDefault();
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        // A flag carried over from a dressed source would make OnCreate skip the defaults for the
        // clone.
        m_hasDefaults = false;
    }

    static Avatar Create(SceneObject? parent, string tag, IEquipSpineParts? wearer)
    {
        var avatar = AssetService.Instantiate(kTemplateName, parent)!.GetComponent<Avatar>()!;
        avatar.Owner.Tag = tag;
        // Under an inactive parent this runs before OnCreate, and ChangeParts then sets the flag
        // that keeps OnCreate from undoing it.
        if (wearer is not null)
            avatar.ChangeParts(wearer);
        return avatar;
    }
}
