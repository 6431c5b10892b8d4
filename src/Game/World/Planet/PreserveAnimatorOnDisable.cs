namespace Velquin.Game;

/// <summary>Carries an animator's parameters over a deactivation, which would clear them.</summary>
[Requires(typeof(Animator))]
public sealed class PreserveAnimatorOnDisable : Component
{
    /// <summary>An animator keeps flags and whole numbers as reals too.</summary>
    public readonly record struct AnimParam(string paramName, float data)
    {
        public float GetValue() => data;
    }

    readonly List<AnimParam> parms = [];

    Animator anim => GetComponent<Animator>()!;

    /// <summary>Call it just before the object is deactivated.</summary>
    public void Preserve() => parms.AddRange(anim.Parameters.Select(entry => new AnimParam(entry.Key, entry.Value)));

    protected override void OnEnable()
    {
        foreach (var parameter in parms)
            anim.SetFloat(parameter.paramName, parameter.GetValue());
        parms.Clear();
    }
}
