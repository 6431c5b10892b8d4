/*
 * Lets a platform prepare its haptics; the desktop does nothing.
 */
namespace Vantor;

public interface IHaptics
{
    void Initialize();
}
