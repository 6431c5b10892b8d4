/*
 * Tells when a waiting routine resumes; Frame, the zero value, is the default.
 */
namespace Velquin.Engine;

enum RoutinePhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
