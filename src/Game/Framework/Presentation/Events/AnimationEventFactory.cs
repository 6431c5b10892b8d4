namespace Vantor;

/// <summary>
/// Runs the texts that animations carry: "sfx=NAME", "vfx=NAME" or "follow=NAME", which "&lt;&lt;" and pairs of the form
/// "key=value,key=value" may follow.
/// </summary>
public static class AnimationEventFactory
{
    const string kSound = "sfx";
    const string kEffect = "vfx";
    const string kFollow = "follow";

    static readonly string[] mKeys = [kSound, kEffect, kFollow];

    public static bool Contains(string? nameToken) => KindOf(nameToken) is not null;

    /// <summary>Failures are logged; none stops the animation.</summary>
    public static void Run(SceneObject runner, string nameToken, string? paramText)
    {
        var kind = KindOf(nameToken);
        VAnimationEvent? animationEvent = (kind, runner.GetComponent<SkeletonAnimation>()) switch
        {
            (kSound, _) => new AnimationEventSFX(),
            (kEffect, null) => new AnimationEventVFX(runner),
            (kEffect, { } spine) => new SkeletonAnimationEventVFX(spine),
            (kFollow, { } spine) => new BoneFollowEvent(spine),
            _ => null,
        };
        if (animationEvent is null)
            Log.Error(kind is null ? "NotImplementedException. ({0})" : "NotImplementedException", nameToken);
        else if (animationEvent.TryParse(nameToken, paramText))
            animationEvent.Run();
    }

    /// <summary>Deals with a clip's event text. False when it is meant for a controller instead.</summary>
    public static bool Consume(SceneObject runner, string? eventName)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Log.Warning("{0}, a string value in an animation clip's event", runner.Name);
            return true;
        }
        var pieces = eventName.Split("<<", StringSplitOptions.RemoveEmptyEntries);
        if (!Contains(pieces.FirstOrDefault()))
            return false;
        Run(runner, pieces[0], pieces.ElementAtOrDefault(1));
        return true;
    }

    static string? KindOf(string? nameToken) =>
        Array.Find(mKeys, key => nameToken?.StartsWith(key, StringComparison.Ordinal) == true);
}
