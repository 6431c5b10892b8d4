namespace Vantor;

/// <summary>The root of every effect. Attach it in the frame of its creation: it is sorted when it starts.</summary>
[Requires(typeof(DestroySelf))]
public sealed class FxGroup : RuntimeRenderGroup
{
    public enum AttachTarget
    {
        /// <summary>Beside the target.</summary>
        Parent = 0,
        Self = 1,

        /// <summary>Under the target, at a given position.</summary>
        Custom = 2,
    }

    public AttachTarget attachTarget = AttachTarget.Parent;

    /// <summary>How far above the target's highest order it is drawn.</summary>
    public int RelativeSortOrder = 1;

    /// <summary>It blocks input for as long as it lives.</summary>
    public bool inputBlock;

    bool m_enabledBlock;

    public string CustomSortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = value;
    }

    public int CustomSortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>False, and nothing changes, when the target has no place in the draw order.</summary>
    public bool AttachTo(Component target, Vector2? customPosition = null)
    {
        if (!SortingUtil.TryGetSortingLayer(target, out var layer))
        {
            Log.Warning("No sorting layer where the effect would attach. {0}", target.Owner.Name);
            return false;
        }
        (sortingLayerName, sortingOrder) = (layer, SortingUtil.GetMaxSortOrder(target) + RelativeSortOrder);
        Owner.SetParent(attachTarget == AttachTarget.Parent ? target.Owner.Parent : target.Owner);
        if (attachTarget == AttachTarget.Custom && customPosition is { } position)
            Owner.Position = position;
        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_enabledBlock = inputBlock;
        if (inputBlock)
            InputBlock.On(this);
    }

    protected override void OnDestroy()
    {
        if (m_enabledBlock)
            InputBlock.Off(this);
    }
}
