using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>Prepares what every scene takes for granted: JSON defaults, the language, the tuning values and the tables.</summary>
public static class EntryPoint
{
    const int kFrameRate = 50;

    /// <summary>The desktop shows the notices and store address of the Android build.</summary>
    public static bool Android => true;

    public static bool iOS => false;

    // Before the hooks of default order, which may read the tables.
    [StartUp(-1)]
    public static void RuntimeInitializeBeforeSceneLoad()
    {
        PlatformServices.Haptics.Initialize();
        Application.TargetFrameRate = kFrameRate;
        App.Player = null;
        JsonConvert.DefaultSettings = () => SerializeSettings.Default;
        Localization.Language = Preferences.GetString(PlayerPrefsID.Language) ?? GetSystemLanguage();
        GameDefine.Load(Resources.Folder);
        PathService.Load();
        LoadTableData();
    }

    public static void LoadTableData()
    {
        var profiler = Profiler.Start(nameof(LoadTableData));
        DataService.LoadAll();
        profiler.StopAndReport();
    }

    public static string GetSystemLanguage() => GetSystemLanguage(Application.SystemLanguage);

    /// <param name="systemLanguage">As two letters, such as "ko".</param>
    public static string GetSystemLanguage(string systemLanguage) =>
        systemLanguage switch
        {
            "ko" => Localization.kKorean,
            "ja" => Localization.kJapanese,
            _ => Localization.kEnglish,
        };

    /// <summary>For developers: logs each ability that the ship and building tables name but the code lacks.</summary>
    public static void ValidateTableData()
    {
        string?[] names =
        [
            .. DataService.All<SpaceshipData>().Select(ship => ship.EquipBonus),
            .. DataService.All<SpaceshipSetData>().SelectMany(set => new[] { set.EquipBonus2, set.EquipBonus3 }),
            .. DataService.All<BuildingLevelData>().Select(level => level.AbilityKind),
        ];
        foreach (var name in names.Where(name => !string.IsNullOrEmpty(name) && !AbilityKind.CanCreate(name)))
            Log.Exception(new NotImplementedException($"The tables name an ability that the code lacks, {name}"));
    }
}
