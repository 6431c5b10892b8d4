namespace Velquin.Game;

/// <summary>
/// The chapters, each after the one before. A restart plays a chapter again from its start, so whatever it gives or
/// changes comes last in it. Each says when its moment has passed, since the rest would otherwise wait for ever.
/// </summary>
/// <param name="screens">The main scene's other screens, which the conditions are linked to.</param>
sealed partial class TutorialScript(SceneObject screens, TutorialMask mask)
{
    readonly List<ChapterWriter> m_writers = [];
    readonly List<TutorialChapter> m_chapters = [];

    static PlayerData Player => App.Player;
    static TutorialCondition Now => TutorialManager.Instance.conditionScript;

    SceneObject Planet => Find<PlanetView>().Owner;

    public List<TutorialChapter> Write()
    {
        WriteMining();
        WriteShip();
        WriteSecondPlanet();
        WriteHomeStar();
        WriteThirdGalaxy();
        m_writers.ForEach(writer => writer.CloseChat());
        return m_chapters;
    }

    /// <summary>Whether the player has left for good the galaxy that so many journeys lead to.</summary>
    static bool HasLeftGalaxy(int journeys) => Player.GalaxyMoveCount > journeys;

    /// <summary>Whether they have flown on from its first planet.</summary>
    static bool HasLeftFirstPlanet(int journeys) =>
        HasLeftGalaxy(journeys) || (Player.GalaxyMoveCount == journeys && Player.CurrentGalaxy.OpenedPlanetCount > 1);

    T Find<T>()
        where T : Component => screens.GetComponentInChildren<T>(includeInactive: true)!;

    ChapterWriter Chapter(int id, string title)
    {
        var chapter = new SceneObject(title).AddComponent(
            new TutorialChapter
            {
                chapterId = id,
                title = title,
                prev = m_chapters.LastOrDefault(),
            }
        );
        chapter.UpdateNameFromChapterId();
        chapter.prev?.next = chapter;
        m_chapters.Add(chapter);
        m_writers.Add(new ChapterWriter(chapter, mask));
        return m_writers[^1];
    }
}
