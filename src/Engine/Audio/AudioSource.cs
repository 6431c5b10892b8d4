namespace Velquin.Engine;

/// <summary>
/// Plays one clip, and any number of one-shots over it. Volume applies to all of them at once; <see cref="Pitch"/> to the
/// clip alone, since each one-shot has a pitch of its own.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying => Mixer.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            Mixer.Play(this, Clip, oneShotVolume: null, pitch: 1);
    }

    public void Stop() => Mixer.Stop(this, oneShotsToo: false);

    public void PlayOneShot(AudioClip clip, float volume, float pitch = 1) => Mixer.Play(this, clip, volume, pitch);

    protected override void OnDisable() => Mixer.Stop(this, oneShotsToo: true);
}
