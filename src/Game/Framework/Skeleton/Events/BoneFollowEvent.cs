/*
 * Parses one animation event and, when it runs, makes a BoneFollower child under the figure and
 * instantiates the named template beneath it. Parsing fills the properties that OnRun reads, so it
 * must come first. Unless the scope is "animation", nothing here destroys the follower.
 */
namespace Vantor;

/// <summary>"follow=TEMPLATE&lt;&lt;bone=BONE,unique=NAME,scope=animation": hangs an object on a bone of a figure.</summary>
public sealed class BoneFollowEvent(SkeletonAnimation spine) : VAnimationEvent
{
    const string kUniqueMark = "BoneFollowEvent.Unique.";
    const string kAnimationScope = "animation";

    public string PrefabName { get; private set; } = "";
    public string? BoneName { get; private set; }

    /// <summary>A figure makes a follower of this name once in its life.</summary>
    public string? UniqueName { get; private set; }
    public string? Scope { get; private set; }

    protected override bool OnTryParse(string nameToken, string? paramText)
    {
        PrefabName = ParseValue(nameToken).Value;
        ParsePairs(
            paramText,
            ("bone", value => BoneName = value),
            ("unique", value => UniqueName = value),
            ("scope", value => Scope = value)
        );
        if (string.IsNullOrEmpty(BoneName))
            throw new FormatException("'bone' is not set - " + BoneName);
        return true;
    }

    protected override void OnRun()
    {
        if (!string.IsNullOrEmpty(UniqueName))
        {
            if (Tagger.Contains(spine.Owner, kUniqueMark + UniqueName))
                return;
            // The mark is kept on the figure and not cleared here, so even a follower that ended
            // with its animation is not made a second time.
            Tagger.SetValue(spine.Owner, kUniqueMark + UniqueName, new object());
        }

        var follower = new SceneObject(nameof(BoneFollower)).With(new BoneFollower { BoneName = BoneName });
        AssetService.Instantiate(PrefabName, follower.SetParent(spine.Owner));
        if (Scope != kAnimationScope)
            return;

        var track = spine.Track;
        track.Ended += OnEnded;

        void OnEnded(TrackEntry entry)
        {
            // Leaving on the first end keeps later entries on the track from destroying the
            // follower again.
            track.Ended -= OnEnded;
            follower.Destroy();
        }
    }
}
