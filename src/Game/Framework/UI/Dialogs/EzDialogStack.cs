namespace Vantor;

/// <summary>The open dialogs of a scene, each sorted above the one before, with one dimmer under the top one.</summary>
public sealed class EzDialogStack : VBehaviour
{
    /// <summary>Leaves one order free below each dialog, for the dimmer.</summary>
    const int kOrderGap = 2;

    readonly List<EzDialogBase> m_stack = [];

    public EzDialogBase? Top => m_stack.LastOrDefault();
    public bool IsEmpty => Top is null;

    public static EzDialogStack GetRuntimeStack() =>
        Stage
            .UIRoot.Children.Select(child => child.GetComponent<EzDialogStack>())
            .FirstOrDefault(stack => stack is not null)
        ?? new SceneObject("+ Dialog Stack").SetParent(Stage.UIRoot).AddComponent<EzDialogStack>();

    public T? OpenDialog<T>(string templateName, Action<T>? closeListener)
        where T : EzDialogBase
    {
        if (AssetService.Instantiate(templateName, Owner)?.GetComponent<T>() is not { } dialog)
        {
            Log.Error(
                "[EzUI] '{0}' could not be made: no prefab is registered in the resources. ({1})",
                typeof(T).Name,
                templateName
            );
            return null;
        }
        PushStack(dialog);
        dialog.Open(_ =>
        {
            PopStack(dialog);
            closeListener?.Invoke(dialog);
        });
        return dialog;
    }

    void PushStack(EzDialogBase dialog)
    {
        var view = dialog.GetView();
        view.startOrder = (Top is null ? 0 : SortingUtil.GetMaxSortOrder(Top.GetView().panel)) + kOrderGap;
        view.sortOnStart = false;
        view.UpdateSortOrder(preview: false);
        m_stack.Add(dialog);
        AttachOverlay(dialog);
    }

    /// <summary>The dialog that closed need not be the top one: another may have opened during its exit.</summary>
    void PopStack(EzDialogBase dialog)
    {
        if (!m_stack.Remove(dialog))
            return;
        if (Top is { } top)
            AttachOverlay(top);
        else
            GetChildOverlay().Owner.DestroyImmediate();
    }

    void AttachOverlay(EzDialogBase dialog)
    {
        var (overlay, view) = (GetChildOverlay(), dialog.GetView());
        overlay.SetActive(true);
        overlay.UpdateOverlayLayer(view.sortingLayer, view.startOrder - 1);
    }

    EzOverlay GetChildOverlay() => Owner.GetComponentInChildren<EzOverlay>() ?? EzOverlay.Create(Owner);
}
