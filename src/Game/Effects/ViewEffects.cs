namespace Velquin.Game;

static class ViewEffects
{
    /// <summary>Plays an effect in the middle of a view, as its child.</summary>
    /// <returns>Null when there is no such effect.</returns>
    public static FxGroup? PlayEffect(this EzPanelView view, string name, string sortingLayer, int relativeOrder)
    {
        if (FxManager.Instance.CreateFx(name) is not { } effect)
            return null;
        (effect.attachTarget, effect.RelativeSortOrder) = (FxGroup.AttachTarget.Self, relativeOrder);
        effect.AttachTo(view);
        effect.CustomSortingLayerName = sortingLayer;
        return effect;
    }
}
