/*
 * Plays one sound named in an animation's text: parsing stores the clip name and clamped settings,
 * which running passes to AudioManager.
 */
namespace Vantor;

/// <summary>"sfx=CLIP&lt;&lt;volume=1,pitch=1"</summary>
public sealed class AnimationEventSFX : VAnimationEvent
{
    public string ClipName { get; private set; } = "";
    public float Volume { get; private set; } = 1;
    public float Pitch { get; private set; } = 1;

    protected override bool OnTryParse(string nameToken, string? paramText)
    {
        ClipName = ParseValue(nameToken).Value;
        // For "volume=2,pitch=-5" the result is volume 1 and pitch -3; a key left out keeps 1.
        ParsePairs(
            paramText,
            ("volume", value => Volume = Math.Clamp(ParseReal(value), 0, 1)),
            ("pitch", value => Pitch = Math.Clamp(ParseReal(value), -3, 3))
        );
        return true;
    }

    protected override void OnRun()
    {
        if (!AudioManager.IsInstantiate)
            throw new InvalidOperationException("AudioManager not instantiated.");
        AudioManager.Instance.PlayOneShot(ClipName, Volume, Pitch);
    }
}
