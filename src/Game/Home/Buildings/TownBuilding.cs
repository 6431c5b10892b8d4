/*
 * Loads a building's figure and plays its animations. Initialize stores the look, loads the figure
 * and dresses it; after that the upgrade, ready and touch methods only change the animation,
 * through Play, which adds displayLevel to the action's name. The stored fields let Refresh build
 * the same figure again. Load reads sortingLayer and sortOrder, so set them before it.
 */
namespace Velquin.Game;

/// <summary>The figure of a building on its place. Its animations are named by what it does and by its shape: "idle_2".</summary>
public sealed class TownBuilding : VBehaviour
{
    /// <summary>Empty to be drawn in tree order.</summary>
    public string sortingLayer = "";
    public int sortOrder;
    string? m_assetName;
    /// <summary>
    /// Given by the caller in Initialize; StartUpgrade turns it on and DoUpgradeComplete turns it
    /// off only when their animations could play.
    /// </summary>
    public bool isUnderConsturction;

    /// <summary>The shape whose animations play, counted from 1.</summary>
    public int displayLevel;
    public int skinNo = 1;
    SkeletonAnimation? m_spine;

    /// <returns>False when the figure or its animation is missing.</returns>
    public bool Initialize(string? assetName, int skinNo, int displayLevel, bool underConstruction)
    {
        // Stored before loading, so that the log messages and a later Refresh have the name even
        // if Load fails.
        Store(assetName, skinNo, displayLevel, underConstruction);
        return Load(assetName) && Dress(underConstruction ? "working" : "idle");
    }

    /// <summary>Like <see cref="Initialize"/>, but keeps the loaded figure and always lets it idle.</summary>
    public bool SetBuildingSkin(string? assetName, int skinNo, int displayLevel, bool underConstruction)
    {
        Store(assetName, skinNo, displayLevel, underConstruction);
        return Dress("idle");
    }

    public void Refresh() => Initialize(m_assetName, skinNo, displayLevel, isUnderConsturction);

    public bool Load(string? assetName)
    {
        // The old figure goes first, so a failed load leaves none.
        Unload();
        if (string.IsNullOrEmpty(assetName))
        {
            Lw.Warning("The building names no figure.");
            return false;
        }

        m_spine = SpineLoader.Build(assetName, null, Lw, "Building figure not found. ({0})");
        if (m_spine is null)
            return false;

        m_spine.SortingLayer = sortingLayer;
        m_spine.SortingOrder = sortOrder;
        m_spine.Owner.SetParent(Owner);
        Lw.Debug("Instantiate building - {0}", assetName);
        return true;
    }

    public void Unload()
    {
        m_spine?.Owner.Destroy();
        m_spine = null;
    }

    /// <summary>
    /// Has no effect without a figure, and the value is not kept for the next Load.
    /// </summary>
    public void SetAlpha(float alpha) => m_spine?.Alpha = alpha;

    public void SetSortOrder(int order)
    {
        // The field changes together with the figure, so the next Load uses the same order.
        if (m_spine is not null && order != sortOrder)
            m_spine.SortingOrder = sortOrder = order;
    }

    public bool StartUpgrade()
    {
        if (isUnderConsturction)
        {
            Lw.Error("{0} is already under construction.", m_assetName);
            return false;
        }

        isUnderConsturction = Play("working");
        return isUnderConsturction;
    }

    public bool DoUpgradeComplete()
    {
        // Without a figure this test lets the call through, and Play then logs the missing figure
        // and fails.
        if (m_spine is not null && !isUnderConsturction)
        {
            Lw.Debug("{0} is not under construction.", m_assetName);
            return false;
        }

        // Both clips use displayLevel as it is now, so a new shape has to be stored before this
        // call. With shape 2, intro_2 plays once and idle_2 loops after it.
        if (!Play("intro", "idle"))
            return false;
        isUnderConsturction = false;
        return true;
    }

    public void SetReadyAnimation() => Play("ready");

    public void SetTouchAnimation() => Play("touch", "idle");

    void Store(string? assetName, int skin, int shape, bool underConstruction) =>
        (m_assetName, skinNo, displayLevel, isUnderConsturction) = (assetName, skin, shape, underConstruction);

    bool Dress(string action)
    {
        if (LoadedFigure() is not { } spine)
            return false;

        spine.Owner.SetActive(displayLevel > 0);
        // Shape 0 or less hides the figure and counts as success; no clip is looked for.
        if (displayLevel <= 0)
            return true;
        spine.SkinName = $"{skinNo}";
        return Play(action);
    }

    /// <summary>Plays the actions in turn and loops the last. If one is missing, nothing changes.</summary>
    bool Play(params string[] actions)
    {
        if (LoadedFigure() is not { } spine)
            return false;

        var names = Array.ConvertAll(actions, action => $"{action}_{displayLevel}");
        // The names are all checked before the track is touched, so a missing clip cannot leave
        // half a sequence playing.
        if (Array.Find(names, name => spine.Skeleton.Data.FindClip(name) is null) is { } missing)
        {
            Lw.Warning("Animation not found. ({0}, {1})", m_assetName, missing);
            return false;
        }

        // A single clip loops at once. With touch_2 and idle_2, the first plays once and the
        // second is queued to loop.
        spine.Track.Set(names[0], loop: names.Length == 1);
        foreach (var name in names[1..])
            spine.Track.Queue(name, loop: name == names[^1]);
        return true;
    }

    SkeletonAnimation? LoadedFigure()
    {
        if (m_spine is null)
            Lw.Error("No building figure is loaded. ({0})", m_assetName);
        return m_spine;
    }
}
