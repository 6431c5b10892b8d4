/*
 * Holds one research slot's state, where a null completion date means idle and makes
 * GetRunningUntil refuse with NotFound.
 */
namespace Velquin.Server;

/// <summary>An idle slot has no dates.</summary>
sealed class LabSlot
{
    public int Index { get; init; }
    public DateTime? ResearchStartDate { get; init; }
    public DateTime? ResearchCompleteDate { get; set; }
    public int ResearchSpaceshipTID { get; init; }

    public DateTime GetRunningUntil() => ResearchCompleteDate ?? throw new Refusal(ErrorCode.NotFound);
}
