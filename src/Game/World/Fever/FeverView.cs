/*
 * Holds the parts that FeverTemplate binds and FeverController updates. The result buttons call
 * its click methods, which send the events that the controller answers by collecting the reward.
 */
namespace Velquin.Game;

public sealed class FeverView : EzAnimateView
{
    public Template ballTemplate = null!;

    /// <summary>The first ball drops somewhere between these two.</summary>
    public SceneObject[] ballPos = [];

    public UITimeTracker feverTracker = null!;
    public ProgressBar feverTimeBar = null!;
    public Label goldLabel = null!;
    public Label candyLabel = null!;
    public Label resultGold = null!;

    public void OnClickResultAds() => SendClick(EventID.UI_FEVER_RESULT_ADS);

    public void OnClickResultSingle() => SendClick(EventID.UI_FEVER_RESULT_SINGLE);
}
