/*
 * Tells whether a progression event marks a start, completion or failure.
 */
namespace Vantor;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
