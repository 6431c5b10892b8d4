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

    /// <summary>
    /// The back key takes the top dialog's way out, as a tap on it would: its close button, else Cancel or No, else the
    /// OK of a notice that has no other button. An OK that sends something, such as a name, is never pressed so.
    /// Nothing happens where a tap could not reach the button, as under a guide or a busy hold.
    /// </summary>
    /// <returns>Whether a dialog is open, closed by this or not.</returns>
    public bool Back()
    {
        if (Top is not { } top)
            return false;
        if (!top.IsClosing && WayOut(top.GetView().Owner, IsNotice(top)) is IPressHandler button)
            button.OnClick();
        return true;
    }

    static bool IsNotice(EzDialogBase dialog)
    {
        for (var type = dialog.GetType(); type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EzMessageBox<>))
                return true;
        return false;
    }

    static Button? WayOut(SceneObject dialog, bool isNotice)
    {
        Button[] buttons =
        [
            .. dialog
                .GetComponentsInChildren<Button>()
                .Where(button => button is not Toggle && button is { IsActiveAndEnabled: true, IsEnabled: true }),
        ];
        var way = kWaysOut
            .Select(name => buttons.FirstOrDefault(button => button.Owner.Name == name))
            .OfType<Button>()
            .FirstOrDefault()
            ?? (isNotice && buttons is [{ Owner.Name: "OK" } only] ? only : null);
        return way?.GetComponent<Collider>() is { } collider && HitTest.At(collider.WorldCentre) == collider
            ? way
            : null;
    }

    static readonly string[] kWaysOut = ["Close", "Cancel", "No"];

    public T? OpenDialog<T>(string templateName, Action<T>? closeListener)
        where T : EzDialogBase
    {
        if (AssetService.Instantiate(templateName, Owner)?.GetComponent<T>() is not { } dialog)
        {
            Log.Error(
                "[EzUI] '{0}' 인스턴스 생성 실패. 리소스에 등록된 프리팹이 없습니다.({1})",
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
