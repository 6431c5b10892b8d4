/*
 * Holds a slot's index, dates and ship, and works out State from the clock at each read, so
 * research becomes Complete without any call.
 */
using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>One research slot of the lab. Its state follows from its two dates.</summary>
public sealed partial class SpaceLabContext() : DataContext<EmptyData>
{
    const int kNoIndex = -1;

    public SpaceLabContext(int index)
        : this() => Index = index;

    public int Index { get; set; } = kNoIndex;
    public DateTime ResearchStartDate { get; private set; } = DateTime.MinValue;
    /// <summary>
    /// Until a real date is set, research that has started stays Researching.
    /// </summary>
    public DateTime ResearchCompleteDate { get; set; } = DateTime.MaxValue;
    public int ResearchSpaceshipTID { get; private set; }

    [JsonIgnore]
    public SpaceLabState State
    {
        get
        {
            // Checked first, because a freed slot has no start date whatever its other date says.
            if (ResearchStartDate == DateTime.MinValue)
                return SpaceLabState.NotWorking;
            return ResearchCompleteDate <= Clock.UtcNow ? SpaceLabState.Complete : SpaceLabState.Researching;
        }
    }
}
