/*
 * Keeps a flag and two lists of objects in step: creation shows actives and hides inactives, and
 * each toggle flips them all.
 */
namespace Vantor;

/// <summary>Two lists of objects, shown and hidden in opposition.</summary>
public sealed class ToggleSelector : Component
{
    public List<SceneObject> actives = [];
    public List<SceneObject> inactives = [];

    public bool IsToggleActives { get; private set; } = true;

    public void Toggle()
    {
        IsToggleActives = !IsToggleActives;
        // Inverts each object's own state instead of setting it from the flag, so the lists stay
        // opposed only while nothing else switches these objects.
        foreach (var item in actives.Concat(inactives))
            item.SetActive(!item.ActiveSelf);
    }

    public void SetToggleValue(bool active)
    {
        if (IsToggleActives != active)
            Toggle();
    }

    protected override void OnCreate()
    {
        IsToggleActives = true;
        actives.ForEach(item => item.SetActive(true));
        inactives.ForEach(item => item.SetActive(false));
    }
}
