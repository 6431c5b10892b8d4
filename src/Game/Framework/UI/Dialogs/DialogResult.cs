/*
 * The answer a dialog closes with; Result stays Unused until one is set.
 */
namespace Vantor;

public enum DialogResult
{
    Unused = -1,
    Cancel = 0,
    OK = 1,
    Yes = 2,
    No = 3,
}
