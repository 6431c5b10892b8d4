namespace Velquin.Game;

/// <summary>A creature or a friend in a list to choose from.</summary>
public interface ICrewCard
{
    event Action<ICrewCard>? OnClick;

    /// <summary>The creature's UID or the friend's player id.</summary>
    string Id { get; }
    int Stat { get; }
    bool IsSelected { get; }

    /// <summary>At work somewhere, so not to be had.</summary>
    bool IsBusy { get; }

    void UnselectSlot();

    /// <summary>The order of every list of cards: the free first, and among them the strongest.</summary>
    static int Compare(SceneObject left, SceneObject right)
    {
        var (a, b) = (left.GetComponent<ICrewCard>()!, right.GetComponent<ICrewCard>()!);
        return (a.IsBusy, b.Stat).CompareTo((b.IsBusy, a.Stat));
    }
}
