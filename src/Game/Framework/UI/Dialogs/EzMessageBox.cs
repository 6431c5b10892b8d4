/*
 * Fills a message box from its data source, shows the button row that fits the type, and turns
 * each click into a Close with the matching result. EzDialogBase keeps the first answer once
 * closing has begun, so a second click does not change it.
 */
namespace Vantor;

public abstract class EzMessageBox<TView> : EzDialog<TView>
    where TView : EzMessageBoxView
{
    public override void SetDataSource(DataSource dataSource)
    {
        view.LabelMessage.Alignment = dataSource.Get<TextAlign>("Align");
        view.LabelMessage.Text = dataSource.Get<string>("Text");
        view.LabelTitle.Text = dataSource.Get<string>("Title");
        var type = dataSource.Get<MessageBoxType>("Type");
        // A value outside the enum leaves the button rows as the view had them, though the texts
        // are already set.
        if (!Enum.IsDefined(type))
            return;
        view.ButtonOK.SetActive(type == MessageBoxType.OK);
        view.ButtonOKCancel.SetActive(type == MessageBoxType.OKCancel);
        view.ButtonYesNo.SetActive(type == MessageBoxType.YesNo);
    }

    public void OnClick_ButtonOK() => Close(DialogResult.OK);

    public void OnClick_ButtonCancel() => Close(DialogResult.Cancel);

    public void OnClick_ButtonYes() => Close(DialogResult.Yes);

    public void OnClick_ButtonNo() => Close(DialogResult.No);
}
