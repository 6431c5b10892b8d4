/*
 * Opens the boutique dialog, or skips it by requesting a draw directly and showing the parts that
 * come back.
 */
namespace Velquin.Game;

/// <summary>Opens the boutique, or goes straight to a draw. The draws are paid for.</summary>
public sealed class ExampleBoutique : VScene
{
    public void Test1() => DlgBoutique.Show();

    public void Test2() => Draw(isGacha11: false);

    public void Test3() => Draw(isGacha11: true);

    /// <summary>
    /// The request is passed as a function for NetWait to run. The result dialog opens only from
    /// the success handler, so a failed draw shows no parts.
    /// </summary>
    void Draw(bool isGacha11) =>
        NetWait
            .During(this, () => AvatarContext.ReqPartsGacha(isGacha11, boutiqueNumber: Rng.Range(1, 3)))
            .OnSuccess(this, parts => DlgBoutiqueResult.Show(parts, boutiqueNumber: 1));

    [Template(nameof(ExampleBoutique))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleBoutique>(
            (example, bench) =>
                bench
                    .Button("Boutique", example.Test1)
                    .Button("Draw one", example.Test2)
                    .Button("Draw eleven", example.Test3)
        );
}
