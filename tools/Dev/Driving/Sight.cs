namespace Velquin.Dev;

/// <summary>What a player would see on the screen now, and where they could tap.</summary>
public static class Sight
{
    const float kFaintest = 0.05f;

    /// <summary>The visible labels that say something, from the bottom of the draw order up.</summary>
    public static IEnumerable<Label> Labels => Shown().OfType<Label>().Where(label => label.Text.Length > 0);

    /// <summary>The enabled buttons and fields that a tap would reach.</summary>
    public static IEnumerable<Collider> Tappable =>
        Stage
            .FindAll<Collider>()
            .Where(collider => collider.GetComponent<IPressHandler>() is not null && CanHit(collider));

    /// <summary>All that a tap would reach: figures and backdrops too.</summary>
    public static IEnumerable<Collider> InReach =>
        DrawList.Colliders.Select(entry => entry.Collider).ToArray().Where(CanHit);

    /// <summary>The visible objects that a target names, topmost first.</summary>
    /// <remarks>
    /// In loops rather than queries: a driver looks every frame, on the game's thread, and a query's closures and
    /// iterators for each object shown allocated there as much as the game's own frames.
    /// </remarks>
    public static IEnumerable<SceneObject> Find(string target)
    {
        var (path, letters) = (target.Split('/'), target.EnumerateRunes().Count());
        var (shown, found) = (Shown(), new List<SceneObject>());
        for (var i = shown.Length - 1; i >= 0; i--)
        {
            // Its plain text is made a string a letter, so only a label of as many letters makes it.
            if (shown[i] is Label label && label.LetterCount == letters && label.PlainText == target)
                AddOnce(found, label.Owner);
            else
                for (var item = shown[i].Owner; item is not null; item = item.Parent)
                    if (Matches(item, path))
                        AddOnce(found, item);
        }
        return found;
    }

    /// <summary>Few are ever found, so a look through them is cheaper than a set.</summary>
    static void AddOnce(List<SceneObject> found, SceneObject item)
    {
        if (!found.Contains(item))
            found.Add(item);
    }

    /// <summary>Where to tap the target; null when it is hidden, covered or disabled.</summary>
    public static Vector2? TapPoint(string target)
    {
        var path = target.Split('/');
        var unseen = Stage.FindAll<Collider>().Select(collider => collider.Owner).Where(item => Matches(item, path));
        // A name goes before a caption: of two buttons that both read "Launch", only one is called so.
        return Find(target)
            .OrderByDescending(item => Matches(item, path))
            .Concat(unseen)
            .Select(TapPoint)
            .FirstOrDefault(point => point is not null);
    }

    /// <inheritdoc cref="TapPoint(string)"/>
    public static Vector2? TapPoint(SceneObject target)
    {
        // Its own collider; else the button that it is the label of; else one inside it.
        var button = AtAndAbove(target).FirstOrDefault(item => item.GetComponent<IPressHandler>() is not null);
        var collider = target.GetComponent<Collider>() ?? button?.GetComponent<Collider>();
        Collider[] candidates = collider is null ? target.GetComponentsInChildren<Collider>() : [collider];
        return candidates.FirstOrDefault(CanHit)?.WorldCentre;
    }

    public static string Describe() =>
        string.Join(
            '\n',
            Labels
                .Select(label =>
                    $"text {Place(label.Owner.WorldPosition)} {label.Owner.Name}: \"{label.PlainText.ReplaceLineEndings("\\n")}\""
                )
                .Concat(
                    Tappable.Select(collider =>
                        $"tap  {Place(collider.WorldCentre)} {collider.Owner.Parent?.Name}/{collider.Owner.Name}"
                    )
                )
        );

    public static bool IsOnScreen(Vector2 point) =>
        Math.Abs(point.X) <= Screen.kWidth / 2 && Math.Abs(point.Y) <= Screen.kHeight / 2;

    static string Place(Vector2 point) => $"{point.X, 5:0} {point.Y, 5:0}";

    static bool CanHit(Collider collider) =>
        collider.GetComponent<Button>() is null or { IsEnabled: true, Enabled: true }
        && IsOnScreen(collider.WorldCentre)
        && HitTest.At(collider.WorldCentre) == collider;

    static Visual[] Shown() =>
        DrawList
            .Entries.Where(entry =>
                entry.Visual.Owner is { Layer: Camera.kDefaultLayer, WorldPosition: var place } item
                && item.WorldAlpha * entry.Visual.Alpha > kFaintest
                && item.WorldMatrix.GetDeterminant() != 0
                && IsOnScreen(place)
                && entry.Panel?.WorldClip?.Contains(place.X, place.Y) != false
            )
            .Select(entry => entry.Visual)
            .ToArray();

    static IEnumerable<SceneObject> AtAndAbove(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            yield return item;
    }

    internal static bool Matches(SceneObject item, string[] path) => Matches(item, path, path.Length);

    /// <summary>Whether the item is called the last of the path's first names, and something above it the one
    /// before, and so on; without a closure, which each call made whether it went up or not.</summary>
    static bool Matches(SceneObject item, string[] path, int names)
    {
        if (item.Name != path[names - 1])
            return false;
        if (names == 1)
            return true;
        for (var above = item.Parent; above is not null; above = above.Parent)
            if (Matches(above, path, names - 1))
                return true;
        return false;
    }
}
