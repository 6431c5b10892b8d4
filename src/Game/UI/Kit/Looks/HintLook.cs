namespace Velquin.Game;

/// <summary>Shows a hint while its condition holds.</summary>
sealed class HintLook(SceneObject hint, Func<bool> isWanted) : Component
{
    protected override void OnUpdate() => hint.SetActive(isWanted());
}
