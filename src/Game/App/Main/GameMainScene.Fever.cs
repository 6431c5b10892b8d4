using System.Collections;

namespace Velquin.Game;

public sealed partial class GameMainScene
{
    const double kFeverBannerHoldSeconds = 1.2;

    bool m_isStartFever;

    void TryStartFever()
    {
        if (m_isStartFever || App.Player.FeverCandyCount < GameDefine.kNeedCandyCount)
            return;
        m_isStartFever = true;
        StartRoutine(CoStartFever());
    }

    IEnumerator CoStartFever()
    {
        FeverTemplate.ReadPicturesEarly();
        RigidBody.WarmUp();
        // Nothing may start beneath the fever. The banner holds the block, so that a journey's end cannot release it.
        InputBlock.On(feverEnter);
        while (InputBlock.ContainsCaller(this))
            yield return null;

        feverEnter.SetActive(true);
        // Built as the banner shows, and started over the frames after it: at once, building, creating and starting
        // the fever took its first frame 19-23 ms, its music starting there.
        yield return new WaitForAnimatorPlay(feverEnter, FeverBannerTemplate.kState);
        var fever = FeverController.Build();
        yield return Wait.Seconds(kFeverBannerHoldSeconds);
        feverEnter.SetActive(false);
        SendEvent(EventID.ENTER_FEVER_MODE);
        FeverController.Show(fever).Done(PayFeverOut);
        // Held, the fever takes no tap yet, and one would reach the planet that is leaving beneath it.
        do yield return null;
        while (!Stage.StartHeld(fever));
        InputBlock.Off(feverEnter);
    }

    void PayFeverOut(FeverController fever)
    {
        App.Player.CurrentPlanet.TryAddAssemblyStepGoalValue(nameof(GoalKindFever), 1);
        SendEvent(EventID.END_FEVER_MODE);
        App.Player.AddGameMoney(this, fever.reward);
        Lw.Debug("#fever fever gold earned: {0}", fever.reward);
        // The request shows its own failure. Either way the fever is over, and another may come.
        NetWait.During(this, () => App.Player.ReqResetFeverCandy(fever.IsPerfect)).Done(EndFever, _ => EndFever());
    }

    void EndFever()
    {
        m_isStartFever = false;
        if (this.IsAlive())
            ApplyGalaxyMusic();
    }
}
