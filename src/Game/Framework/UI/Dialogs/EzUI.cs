namespace Vantor;

public static class EzUI
{
    /// <summary>Despite its name, true exactly when no dialog is open.</summary>
    public static bool HasAnyModal => EzDialogStack.GetRuntimeStack().IsEmpty;

    /// <summary>Null when there is no such template.</summary>
    public static T? OpenDialog<T>(string templateName, Action<T>? closeListener)
        where T : EzDialogBase => EzDialogStack.GetRuntimeStack().OpenDialog(templateName, closeListener);

    /// <summary>
    /// Opens the template named after the dialog's class and hands it its arguments. The promise resolves with the closed
    /// dialog, just before that is destroyed. It is never rejected, and stays pending when the scene changes.
    /// </summary>
    public static IPromise<T> Show<T>(DataSource? arguments = null)
        where T : EzDialogBase
    {
        var closed = new Promise<T>();
        var dialog = OpenDialog<T>(typeof(T).Name, closed.Resolve);
        if (arguments is not null)
            dialog?.SetDataSource(arguments);
        return closed;
    }
}
