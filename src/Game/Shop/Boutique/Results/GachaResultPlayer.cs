namespace Velquin.Game;

/// <summary>Stages one drawn part. A rare one may arrive in a plainer cube, and climb to its true rarity when tapped.</summary>
public sealed class GachaResultPlayer
{
    readonly AvatarPartsContext m_context;

    /// <summary>The steps of rarity to climb.</summary>
    readonly int m_chance;
    readonly int m_rarity;
    readonly int m_startRarity;

    public GachaResultPlayer(AvatarPartsContext context)
    {
        m_context = context;
        m_rarity = context.Row.Rarity;
        m_chance =
            m_rarity < 4 || !Climbs() ? 0
            : m_rarity < 5 || !Climbs() ? 1
            : 2;
        m_startRarity = m_rarity - m_chance;

        static bool Climbs() => Rng.Range(0, 100) <= 50;
    }

    public AvatarPartsContext GetContext() => m_context;

    public bool CanTouch(SkeletonAnimation cube) =>
        cube.Track.Current?.Clip.Name.EndsWith("_idle", StringComparison.Ordinal) ?? false;

    public void PlayIntroAnimation(SkeletonAnimation cube)
    {
        cube.Track.Set($"{m_startRarity}_intro", loop: false);
        cube.Track.Queue($"{m_startRarity}_idle", loop: true);
    }

    public string GetResultAnimationName() =>
        m_chance switch
        {
            0 => $"{m_rarity}_touch",
            1 => $"{m_startRarity}to{m_rarity}",
            _ => "3to4to5",
        };
}
