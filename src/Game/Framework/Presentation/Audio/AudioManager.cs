namespace Vantor;

/// <summary>Plays a scene's music and sound effects, and keeps the player's two switches.</summary>
[Requires(typeof(AudioSource))]
public sealed class AudioManager : VHierarchySingleton<AudioManager>
{
    const string kMusicKey = "AudioManager.EnableBGM";
    const string kEffectsKey = "AudioManager.EnableSFX";

    static bool? mEnableBGM;
    static bool? mEnableSFX;

    /// <summary>Music is played from here only, never loaded by name.</summary>
    public List<AudioClip> bgm = [];
    public List<AudioClip> sfx = [];

    readonly Dictionary<string, AudioClip> m_mapClip = [];

    static AudioManager() => Statics.OnReset(() => mEnableBGM = mEnableSFX = null);

    /// <summary>Switching it on starts the scene's music from its beginning.</summary>
    public static bool EnableBGM
    {
        get => mEnableBGM ??= ReadSwitch(kMusicKey);
        set
        {
            mEnableBGM = value;
            Log.Info("EnableBGM - {0}", value);
            WriteSwitch(kMusicKey, value);
            if (IsInstantiate)
                Instance.ApplyMusicSwitch();
        }
    }

    public static bool EnableSFX
    {
        get => mEnableSFX ??= ReadSwitch(kEffectsKey);
        set
        {
            mEnableSFX = value;
            Log.Info("EnableSFX - {0}", value);
            WriteSwitch(kEffectsKey, value);
        }
    }

    static AudioManager? Player
    {
        get
        {
            Log.ErrorIfFalse(
                IsInstantiate,
                "VAudioManager.PlayMusic, 너무 이른 호출 또는 오디오 매니져 컴포넌트가 없음."
            );
            return IsInstantiate ? Instance : null;
        }
    }

    AudioSource Source => GetComponent<AudioSource>()!;

    /// <summary>A manager that can play the named music, for a scene's template.</summary>
    public static AudioManager WithMusic(params IEnumerable<string> clipNames) =>
        new()
        {
            bgm =
            [
                .. clipNames
                    .Distinct()
                    .Select(name => AssetService.LoadAsset<AudioClip>(name + ".wav"))
                    .OfType<AudioClip>(),
            ],
        };

    /// <summary>
    /// The player who has just logged in may have other settings than the one before. They are written back to the
    /// player's and the public section only when one of those lacks them, and behind the frame: a save of the store at
    /// once took the frame that starts a scene, and its music, 5-25 ms, most of it the disk's. A crash before the file is
    /// written loses nothing that the next start does not write back the same.
    /// </summary>
    public static void LoadSwitches()
    {
        var (music, effects) = (ReadSwitch(kMusicKey), ReadSwitch(kEffectsKey));
        if (!IsWritten(kMusicKey, music) || !IsWritten(kEffectsKey, effects))
        {
            SetSwitch(kMusicKey, music);
            SetSwitch(kEffectsKey, effects);
            Cookie.SaveBehind();
        }
        (mEnableBGM, mEnableSFX) = (music, effects);
        // The scene's start may have begun its music already, which would start over.
        if (IsInstantiate && !(music && Instance.Source.IsPlaying))
            Instance.ApplyMusicSwitch();
    }

    public static void PlayMusic(string clipName, float volume = 1, float pitch = 1) =>
        Player?.Play(clipName, volume, pitch);

    public static void PlayMusic(AudioClip clip, float volume = 1, float pitch = 1) =>
        Player?.Play(clip, volume, pitch);

    /// <summary>Silences the music until <see cref="ResumeMusic"/>, leaving the player's stored switch alone.</summary>
    public static void SuspendMusic() => Player?.Source.Stop();

    public static void ResumeMusic() => Player?.ApplyMusicSwitch();

    public static void PlaySound(string clipName, float volume = 1, float pitch = 1) =>
        Player?.PlayOneShot(clipName, volume, pitch);

    public static void PlaySound(AudioClip clip, float volume = 1, float pitch = 1) =>
        Player?.PlayOneShot(clip, volume, pitch);

    public void Play(string clipName, float volume, float pitch)
    {
        if (m_mapClip.TryGetValue(clipName, out var clip))
            Play(clip, volume, pitch);
        else
            Lw.Missing("PlayBGM, Clip not found.({0})", clipName);
    }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        (Source.Pitch, Source.Volume, Source.Loop, Source.Clip) = (pitch, volume, true, clip);
        ApplyMusicSwitch();
    }

    public void PlayOneShot(string clipName, float volume, float pitch)
    {
        if (!EnableSFX)
            return;
        if ((m_mapClip.GetValueOrDefault(clipName) ?? Load(clipName)) is { } clip)
            PlayOneShot(m_mapClip[clipName] = clip, volume, pitch);
        else
            Lw.Missing("PlaySFX, audio clip not found.({0})", clipName);
    }

    /// <summary>The pitch is the effect's own: the music keeps its speed.</summary>
    public void PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        if (EnableSFX)
            Source.PlayOneShot(clip, volume, pitch);
    }

    public void ToggleEnableBGM() => EnableBGM = !EnableBGM;

    public void ToggleEnableSFX() => EnableSFX = !EnableSFX;

    public void PlayMusicTest() => Play(bgm.TakeRandom()!, 1, 1);

    public void PlaySoundTest() => PlayOneShot(sfx.TakeRandom()!, 1, 1);

    public void CleanUpPreloadAssets() => (bgm, sfx) = (bgm.Tidied(), sfx.Tidied());

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var clip in bgm.Concat(sfx))
            m_mapClip.Add(clip.Name, clip);
    }

    protected override void OnStart() => LoadSwitches();

    static bool ReadSwitch(string key) => Cookie.GetInt(key, 1) == 1;

    static bool IsWritten(string key, bool value) =>
        Cookie.Holds(key, value ? 1 : 0) && Cookie.Holds(key, value ? 1 : 0, Cookie.Site.Public);

    static void WriteSwitch(string key, bool value)
    {
        SetSwitch(key, value);
        Cookie.Save();
    }

    static void SetSwitch(string key, bool value)
    {
        Cookie.SetInt(key, value ? 1 : 0);
        Cookie.SetInt(key, value ? 1 : 0, Cookie.Site.Public);
    }

    static AudioClip? Load(string clipName) =>
        new[] { clipName + ".wav", clipName + ".mp3" }.FirstOrDefault(AssetService.Exists) is { } file
            ? AssetService.LoadAsset<AudioClip>(file)
            : null;

    void ApplyMusicSwitch()
    {
        if (EnableBGM)
            Source.Play();
        else
            Source.Stop();
    }
}
