/*
 * Names the steps that an advert reports and AdMobUnit.Handle acts on.
 */
namespace Vantor;

public enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeavingApplication,
}
