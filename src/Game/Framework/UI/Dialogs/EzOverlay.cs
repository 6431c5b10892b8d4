/*
 * Fades a sprite in when its object is activated and clears it when the object is deactivated.
 * Creation leaves the object inactive, the sprite transparent and the collider off, so nothing
 * shows until activation. The tween carries the instance id, by which OnDisable kills it.
 */
namespace Vantor;

/// <summary>Dims everything under the top dialog and absorbs the taps there.</summary>
public sealed class EzOverlay : EzPanelView
{
    public Widget m_sprite = null!;
    public Collider m_collider = null!;
    public float startValue = 0.01f;
    public float endedValue = 0.55f;
    public float duration = 0.5f;
    public float delay = 0.15f;

    public static EzOverlay Create(SceneObject parent)
    {
        var overlay = AssetService.Instantiate(nameof(EzOverlay), parent)!.GetComponent<EzOverlay>()!;
        overlay.sortOnStart = false;
        return overlay;
    }

    public void UpdateOverlayLayer(string sortingLayer, int sortOrder)
    {
        (panel.SortingLayer, panel.SortingOrder) = (sortingLayer, sortOrder);
        // The depth is worked out from the panel's layer and order, so this has to follow their
        // assignment.
        SortingUtil.FixPanelDepth(panel, preview: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_sprite.Alpha = 0;
        m_collider.Enabled = false;
        Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TweenEx
            .FadeTo(m_sprite, startValue, endedValue, duration, Ease.OutExpo)
            .After(delay)
            .Unscaled()
            .WithId(InstanceId);
        // On at once, so taps are caught during the delay too, while the sprite still stands at
        // startValue.
        m_collider.Enabled = true;
    }

    protected override void OnDisable()
    {
        Tween.KillAll(InstanceId);
        m_sprite.Alpha = 0;
        base.OnDisable();
    }
}
