/*
 * Holds the tuning values as an immutable-by-setter object whose initializers are the defaults,
 * and fills it from a JSON file. Load reads the file through Read and keeps the result in one
 * static field; the static properties forward to that instance through Loaded, which throws while
 * there is none. Load therefore has to succeed before any of them is used. Read leaves the static
 * field alone, so its caller owns a separate instance, such as the one that
 * MiniGameScoring.GameLength takes as a parameter.
 */
namespace Velquin.Rules;

/// <summary>
/// The tuning values. The game reads the loaded instance through the static "k" properties; a server reads an
/// instance of its own with <see cref="Read"/>.
/// </summary>
public sealed class GameDefine
{
    /// <summary>
    /// The file name without its extension; Read appends ".json", and Loaded names it in its error.
    /// </summary>
    public const string ResourcePath = "Configuration";

    /// <summary>
    /// The one instance behind all the static properties. Load replaces it whole: a missing file
    /// sets it to null even if values were loaded before, while a file that fails to parse throws
    /// before the assignment and leaves the earlier instance in place.
    /// </summary>
    static GameDefine? mConfig;

    public int MiniGameFreePlayCount { get; init; } = 5;

    // Labor mini-game. Gains and drains are in milliseconds.
    public float MiniGameLaborGameTime { get; init; } = 30;
    public float MiniGameLaborRecoverHit { get; init; } = 100;
    /// <summary>
    /// The default is negative while that of MiniGameLaborReduce1Sec is positive, so the sign is
    /// part of the value and an override in the file has to carry it.
    /// </summary>
    public float MiniGameLaborRecoverHitReduce1Sec { get; init; } = -0.2f;
    public float MiniGameLaborRecoverHitMin { get; init; } = 50;
    public float MiniGameLaborReduceBase { get; init; } = 100;
    public float MiniGameLaborReduce1Sec { get; init; } = 0.2f;
    public float MiniGameLaborReduceMax { get; init; } = 200;
    public float MiniGameLaborComboResetTime { get; init; } = 0.25f;

    // Tech mini-game
    public float MiniGameTechGameTime { get; init; } = 30;
    public float MiniGameTechFailReduceTime { get; init; } = 5;
    public float MiniGameTechComboResetTime { get; init; } = 0.25f;

    // Vital mini-game
    public float MiniGameVitalGameTime { get; init; } = 30;
    public float MiniGameVitalComboResetTime { get; init; } = 1;
    public float MiniGameVitalComboIncreaseSec { get; init; } = 1;
    public float MiniGameVitalFailReduceTime { get; init; } = 0.5f;
    public int MiniGameVitalStartCount { get; init; } = 3;
    public float MiniGameVitalInitialPeriod { get; init; } = 0.5f;
    /// <summary>
    /// The gap between MiniGameVitalInitialPeriod and MiniGameVitalMinPeriod is 0.3, thirty times
    /// this default, so a change to one of the three alters that ratio.
    /// </summary>
    public float MiniGameVitalReduceSec { get; init; } = 0.01f;
    public float MiniGameVitalMinPeriod { get; init; } = 0.2f;

    // Combat mini-game
    public float MiniGameCombatGameTime { get; init; } = 30;
    public float MiniGameCombatComboResetTime { get; init; } = 0.25f;
    public int MiniGameCombatMadicalShipPer { get; init; } = 20;
    public float MiniGameCombatMadicalShipSuccessSec { get; init; } = 0.5f;
    public float MiniGameCombatFailSec { get; init; } = 0.5f;

    // Fever
    public int FeverLevel { get; init; } = 4;
    public int FeverDivForce { get; init; } = 10;
    public float DivSize { get; init; } = 0.8f;
    /// <summary>
    /// Four zeros unless the file sets it. The length then comes from the file, as nothing here
    /// checks that it is still four.
    /// </summary>
    public float[] ColliderSize { get; init; } = new float[4];
    public float InitSize { get; init; } = 1;
    public float Gravity { get; init; } = 0.7f;
    public float IncGravity { get; init; } = 1.1f;
    public int NeedCandyCount { get; init; } = 10;
    /// <summary>
    /// Read through kIsCandyTestMode, but the file has to use the name of this property.
    /// </summary>
    public bool IsCandy { get; init; }
    public int FeverTime { get; init; } = 30;
    public double TopAngle { get; init; } = 15;
    public double TopSpeed { get; init; } = 3;
    public double BtmAngle { get; init; } = 20;
    public double BtmSpeed { get; init; } = 2;

    // Input, capacities and prices in cookies
    public bool MultiTouchEnabled { get; init; }
    public int InitSpaceshipCapacity { get; init; } = 2;
    public int InitAlienCapacity { get; init; } = 10;
    public int InitInventoryCapacity { get; init; } = 100;
    public int PriceDoubleResult { get; init; } = 89;
    public int PriceTavernRefresh { get; init; } = 50;

    // Seconds between bonus spawns
    public int TresureSpawnTimeMin { get; init; } = 5;
    public int TresureSpawnTimeMax { get; init; } = 10;
    public int CandySpawnTimeMin { get; init; } = 5;
    public int CandySpawnTimeMax { get; init; } = 10;

    // The town
    public float AvatarMoveSpeed { get; init; } = 15;
    public float AvatarScale { get; init; } = 0.4f;
    public int AlienGenerationMax { get; init; } = 10;
    public int AlienRecombineCashK { get; init; } = 100;

    // Despite their names, these are live values.
    public long DebugInitGameMoney { get; init; } = 10_000_000_000;
    /// <summary>
    /// An int, unlike DebugInitGameMoney, whose default of ten billion is beyond the range of an
    /// int.
    /// </summary>
    public int DebugInitCash { get; init; } = 1000000;
    public int DebugInitRp { get; init; } = 10000;
    public bool DebugFreeUpgrade { get; init; }
    /// <summary>
    /// Its static counterpart, kMinerCookiePrice, drops the "Debug" prefix, so a search for one
    /// name does not find the other.
    /// </summary>
    public int DebugMinerCookiePrice { get; init; } = 10;

    /// <summary>The most buildings of one area: as many as it has places, so that a full area offers no more.</summary>
    public int DebugMaxBuildingConut { get; init; } = BuildingRules.kPlacesPerArea;
    public string TestId { get; init; } = "";

    /// <summary>
    /// The instance value is an int but is handed out as a float, so a division by it keeps its
    /// fraction.
    /// </summary>
    public static float kMiniGameFreePlayCount => Loaded.MiniGameFreePlayCount;
    /// <summary>
    /// In seconds, like the other three game times: MiniGameScoring.GameLength passes the same
    /// instance values to TimeSpan.FromSeconds.
    /// </summary>
    public static float kMiniGameLaborGameTime => Loaded.MiniGameLaborGameTime;
    public static float kMiniGameLaborRecoverHit => Loaded.MiniGameLaborRecoverHit;
    public static float kMiniGameLaborRecoverHitReduce1Sec => Loaded.MiniGameLaborRecoverHitReduce1Sec;
    /// <summary>
    /// The name has a doubled "k", unlike its neighbours; callers must spell it that way.
    /// </summary>
    public static float kkMiniGameLaborRecoverHitMin => Loaded.MiniGameLaborRecoverHitMin;
    public static float kMiniGameLaborReduceBase => Loaded.MiniGameLaborReduceBase;
    public static float kMiniGameLaborReduce1Sec => Loaded.MiniGameLaborReduce1Sec;
    public static float kMiniGameLaborReduceMax => Loaded.MiniGameLaborReduceMax;
    public static float kMiniGameLaborComboResetTime => Loaded.MiniGameLaborComboResetTime;
    public static float kMiniGameTechGameTime => Loaded.MiniGameTechGameTime;
    public static float kMiniGameTechFailReduceTime => Loaded.MiniGameTechFailReduceTime;
    public static float kMiniGameTechComboResetTime => Loaded.MiniGameTechComboResetTime;
    public static float kMiniGameVitalGameTime => Loaded.MiniGameVitalGameTime;
    public static float kMiniGameVitalComboResetTime => Loaded.MiniGameVitalComboResetTime;
    public static float kMiniGameVitalComboIncreaseSec => Loaded.MiniGameVitalComboIncreaseSec;
    public static float kMiniGameVitalFailReduceTime => Loaded.MiniGameVitalFailReduceTime;
    public static int kMiniGameVitalStartCount => Loaded.MiniGameVitalStartCount;
    public static float kMiniGameVitalInitialPeriod => Loaded.MiniGameVitalInitialPeriod;
    public static float kMiniGameVitalReduceSec => Loaded.MiniGameVitalReduceSec;
    public static float kMiniGameVitalMinPeriod => Loaded.MiniGameVitalMinPeriod;
    public static float kMiniGameCombatGameTime => Loaded.MiniGameCombatGameTime;
    public static float kMiniGameCombatComboResetTime => Loaded.MiniGameCombatComboResetTime;
    public static int kMiniGameCombatMadicalShipPer => Loaded.MiniGameCombatMadicalShipPer;
    public static float kMiniGameCombatMadicalShipSuccessSec => Loaded.MiniGameCombatMadicalShipSuccessSec;
    public static float kMiniGameCombatFailSec => Loaded.MiniGameCombatFailSec;
    public static int kFeverLevel => Loaded.FeverLevel;
    public static int kFeverDivForce => Loaded.FeverDivForce;
    public static float kDivSize => Loaded.DivSize;
    /// <summary>
    /// Returns the loaded array itself and not a copy, so writing to an element changes it for
    /// every later reader.
    /// </summary>
    public static float[] kColliderSize => Loaded.ColliderSize;
    public static float kInitSize => Loaded.InitSize;
    public static float kGravity => Loaded.Gravity;
    public static float kIncGravity => Loaded.IncGravity;
    public static int kNeedCandyCount => Loaded.NeedCandyCount;
    public static bool kIsCandyTestMode => Loaded.IsCandy;
    public static int kFeverTime => Loaded.FeverTime;
    public static double kTopAngle => Loaded.TopAngle;
    public static double kTopSpeed => Loaded.TopSpeed;
    public static double kBtmAngle => Loaded.BtmAngle;
    public static double kBtmSpeed => Loaded.BtmSpeed;
    public static bool kMultiTouchEnabled => Loaded.MultiTouchEnabled;
    public static int kInitSpaceshipCapacity => Loaded.InitSpaceshipCapacity;
    public static int kInitAlienCapacity => Loaded.InitAlienCapacity;
    public static int kInitInventoryCapacity => Loaded.InitInventoryCapacity;
    public static int kPriceDoubleResult => Loaded.PriceDoubleResult;
    public static int kPriceTavernRefresh => Loaded.PriceTavernRefresh;
    public static int kTresureSpawnTimeMin => Loaded.TresureSpawnTimeMin;
    public static int kTresureSpawnTimeMax => Loaded.TresureSpawnTimeMax;
    public static int kCandySpawnTimeMin => Loaded.CandySpawnTimeMin;
    public static int kCandySpawnTimeMax => Loaded.CandySpawnTimeMax;
    public static float kAvatarMoveSpeed => Loaded.AvatarMoveSpeed;
    public static float kAvatarScale => Loaded.AvatarScale;
    public static int kAlienGenerationMax => Loaded.AlienGenerationMax;
    public static int kAlienRecombineCashK => Loaded.AlienRecombineCashK;
    public static long kDebugInitGameMoney => Loaded.DebugInitGameMoney;
    public static int kDebugInitCash => Loaded.DebugInitCash;
    public static int kDebugInitRp => Loaded.DebugInitRp;
    public static bool kDebugFreeUpgrade => Loaded.DebugFreeUpgrade;
    public static int kMinerCookiePrice => Loaded.DebugMinerCookiePrice;
    /// <summary>
    /// With no override in the file this follows BuildingRules.kPlacesPerArea, which is 8. A number
    /// in the file wins, and then has to be kept in step with that constant by hand.
    /// </summary>
    public static int kDebugMaxBuildingConut => Loaded.DebugMaxBuildingConut;
    public static string kTestId => Loaded.TestId;

    /// <summary>
    /// Failing here keeps a missing file from passing unnoticed as a set of defaults. Each static
    /// property comes through this check on every read, so a later Load takes effect at once.
    /// </summary>
    static GameDefine Loaded => mConfig ?? throw new InvalidOperationException($"{ResourcePath} is not loaded.");

    /// <summary>
    /// Lets a caller test for values first, since reading a static property before a successful
    /// Load throws InvalidOperationException.
    /// </summary>
    public static bool IsLoaded() => mConfig != null;

    /// <summary>Loads the shipped values for the static properties; a missing file leaves none loaded.</summary>
    public static void Load(string? resourceFolder = null) => mConfig = Read(resourceFolder ?? ResourceFolder.Locate());

    /// <returns>The shipped values, or null when the folder has none.</returns>
    public static GameDefine? Read(string resourceFolder)
    {
        // For a folder "Data" this is Configuration.json inside "Data".
        var path = Path.Combine(resourceFolder, ResourcePath + ".json");
        // A property that the file leaves out keeps its initializer, so a file holding only
        // "FeverTime": 20 changes that value and leaves FeverLevel at 4. A missing file gives null
        // instead of an object of defaults, and malformed JSON throws to the caller.
        return File.Exists(path)
            ? JsonConvert.DeserializeObject<GameDefine>(File.ReadAllText(path), SerializeSettings.Default)
            : null;
    }
}
