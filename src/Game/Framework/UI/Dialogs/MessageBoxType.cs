/*
 * Lists the button sets that a message box can be given.
 */
namespace Vantor;

public enum MessageBoxType
{
    OK = 0,
    OKCancel = 1,
    YesNo = 2,
}
