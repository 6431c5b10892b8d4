/*
 * Selects the advert's kind; Anyone tries a rewarded video, then an interstitial.
 */
namespace Vantor;

public enum AdType
{
    Anyone,
    RewardVideo,
    Interstitial,
}
