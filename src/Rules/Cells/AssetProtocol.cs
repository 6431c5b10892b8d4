/*
 * Lists the schemes that AssetUrl accepts before "://", matched by name and case.
 */
namespace Velquin.Rules;

public enum AssetProtocol
{
    /// <summary>
    /// Being 0, it is also what a failed Enum.TryParse leaves.
    /// </summary>
    Unknow,
    Atlas,
    Image,
    Spine,
}
