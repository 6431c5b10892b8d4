namespace Velquin.Game;

public static class MiniGameTypeEx
{
    extension(MiniGameType game)
    {
        /// <summary>The stat that earns the game's bonus.</summary>
        public StatKind Stat => (StatKind)(game - MiniGameType.Combat);

        /// <summary>The key of one of the texts that every game has, such as its "NAME".</summary>
        public string TextKey(string text) => $"UI_EVENT_{game.ToString().ToUpperInvariant()}_{text}";
    }
}
