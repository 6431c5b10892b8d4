using System.Collections;

namespace Vantor;

/// <summary>Changes scenes behind a cover, one change at a time.</summary>
public sealed class VSceneManager : VSingletonBehaviour<VSceneManager>
{
    string? m_reservedSceneName;
    Routine? changeSceneRoutine;

    public bool IsChanging => changeSceneRoutine is { IsRunning: true };

    /// <summary>During a change the request waits for its end, and the last such request wins.</summary>
    public void ChangeScene(string sceneName)
    {
        // The cover fades on game time, which a message that leads here may have stopped.
        Time.Scale = 1;
        m_reservedSceneName = IsChanging ? sceneName : null;
        if (!IsChanging)
            changeSceneRoutine = StartRoutine(CoChangeScene(sceneName));
    }

    protected override void OnFixedUpdate()
    {
        if (m_reservedSceneName is { } sceneName && !IsChanging)
            ChangeScene(sceneName);
    }

    protected override void OnDestroy()
    {
        AssetService.Clear();
        base.OnDestroy();
    }

    static IEnumerator CoChangeScene(string sceneName)
    {
        if (CanvasOverlay.CreateInstance() is not { } cover)
            yield break;
        Stage.KeepAcrossScenes(cover.Owner);
        cover.SetActiveLoading(true);
        yield return cover.FadeIn().Unscaled();

        // Built in a frame of its own, which the old scene still plays with all its parts: the new one does nothing
        // until it is loaded.
        var built = Stage.BuildScene(sceneName);
        yield return null;

        var previous = Stage.ActiveScene;
        foreach (var singleton in Stage.FindAll<IHierarchySingleton>())
            singleton.DestroyImmediate();
        // Loading takes one frame, and the old scene must not play another without its singletons.
        yield return UnderCover.CoChange(CoBringToLife(built, previous, cover));

        // Under the cover a pause goes unseen.
        Application.ReleaseMemory();
        yield return cover.FadeOut().Unscaled();
        cover.Owner.Destroy();
    }

    /// <summary>
    /// Creates the new scene where the old one is unloaded, and starts it over the frames that follow, a few
    /// milliseconds of starts a frame, before it is first updated or drawn: done at once, they took a frame of 17-28 ms
    /// each, beside the first drawing.
    /// </summary>
    static IEnumerator CoBringToLife(SceneObject built, Scene previous, CanvasOverlay cover)
    {
        Stage.LoadScene(built, held: true);
        Stage.UnloadScene(previous);
        Time.Scale = 1;
        cover.slider?.Value = 1;
        do yield return null;
        while (!Stage.StartHeld(built));
    }
}
