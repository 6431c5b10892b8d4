/*
 * Builds the titles and texts of mails from fixed wording, with no table behind it. Mailbox.Send
 * puts both into the mail it stores, so changed wording shows only in mails sent afterwards.
 */
namespace Velquin.Server;

/// <summary>The words of a mail. They travel in all three languages, since the server does not know the reader's.</summary>
sealed record Letter(LocalizedText Title, LocalizedText Message)
{
    /// <summary>
    /// Each read builds new texts, so no two mails share the same objects.
    /// </summary>
    public static Letter Welcome =>
        new(
            new()
            {
                Us = "Welcome, explorer!",
                Kr = "환영합니다, 탐험가님!",
                Jp = "ようこそ、探検家さん！",
            },
            new()
            {
                Us = "Every journey deserves a new outfit. Spend these tickets in the boutique on your home star.",
                Kr = "새로운 여행에는 새 옷이 어울리죠. 나의 별 부티크에서 이 티켓을 사용해 보세요.",
                Jp = "旅立ちには新しい服がぴったり。わたしの星のブティックでこのチケットを使ってみましょう。",
            }
        );

    /// <summary>
    /// The rank is printed as given, so it must already count from 1.
    /// </summary>
    public static Letter RankReward(MiniGameType game, long rank, DateTime day)
    {
        // Any game without a case of its own is announced as Vitality, so a new game type needs
        // its own line here.
        var (us, kr, jp) = game switch
        {
            MiniGameType.Combat => ("Power", "전투력", "戦闘力"),
            MiniGameType.Labor => ("Labor", "노동력", "労働力"),
            MiniGameType.Tech => ("Tech", "기술력", "技術力"),
            _ => ("Vitality", "활력", "活力"),
        };
        return new(
            new()
            {
                Us = $"{us} game: rank {rank}",
                Kr = $"{kr} 게임 {rank}위",
                Jp = $"{jp}ゲーム {rank}位",
            },
            new()
            {
                Us = $"Your medals for the ranking of {day:yyyy-MM-dd}. Well played!",
                Kr = $"{day:yyyy-MM-dd} 랭킹 보상 메달입니다. 수고하셨습니다!",
                Jp = $"{day:yyyy-MM-dd} のランキング報酬のメダルです。おつかれさまでした！",
            }
        );
    }
}
