using System.CommandLine;

namespace Velquin.Dev;

/// <summary>The options that several verbs take.</summary>
static class CommonOptions
{
    public static Option<int> Seed() =>
        new("--seed") { Description = "Seeds the game and its server.", DefaultValueFactory = _ => 1 };

    public static Option<string> Language() =>
        new Option<string>("--language") { DefaultValueFactory = _ => Localization.kEnglish }.AcceptOnlyFromAmong(
            Localization.kEnglish,
            Localization.kKorean,
            Localization.kJapanese
        );
}
