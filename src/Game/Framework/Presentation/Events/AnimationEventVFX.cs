/*
 * Makes the named effect and attaches it to the runner or to one of its children. OnTryParse
 * stores the names that OnRun uses, so it has to succeed first.
 */
namespace Vantor;

/// <summary>"vfx=EFFECT&lt;&lt;attach=CHILD", on an object without a skeleton.</summary>
public sealed class AnimationEventVFX(SceneObject runner) : VAnimationEvent
{
    public string PrefabName { get; private set; } = "";
    public string? AttachObjectName { get; private set; }

    protected override bool OnTryParse(string nameToken, string? paramText)
    {
        PrefabName = ParseValue(nameToken).Value;
        ParsePairs(paramText, ("attach", value => AttachObjectName = value));
        return true;
    }

    protected override void OnRun()
    {
        if (!FxManager.IsInstantiate)
            throw new InvalidOperationException("FxManager not instantiated.");
        // A child that is not found falls back to the runner, as if no attach had been given.
        var target = (AttachObjectName is null ? null : runner.FindChild(AttachObjectName)) ?? runner;
        var effect = FxManager.Instance.CreateFx(PrefabName)
            ?? throw new InvalidOperationException($"No effect {PrefabName}.");
        (effect.Owner.Position, effect.Owner.Scale) = (Vector2.Zero, Vector2.One);
        // AttachTo takes a component rather than an object, so a target that has none is given a
        // Widget.
        effect.AttachTo(target.Components.FirstOrDefault() ?? target.AddComponent<Widget>());
    }
}
