/*
 * Fills the profile of one creature and runs its renaming. The edit button's event opens the text
 * dialog, the entered name comes back as another event, and OnNameEntered sends it off behind
 * NetWait.
 */
namespace Velquin.Game;

/// <summary>Shows one of the player's creatures, and lets the player name it.</summary>
public sealed class DlgCreatureInfo : EzDialog<DlgCreatureInfoView>
{
    AlienContext m_context = null!;
    Alien? m_runtime;

    public static IPromise<DlgCreatureInfo> Show(AlienContext context) =>
        EzUI.Show<DlgCreatureInfo>(new DataSource { ["AlienContext"] = context });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<AlienContext>("AlienContext");
        m_runtime = CreatureFigure.Create(view.spinePos, m_context, view);
        m_runtime?.TouchEnabled = true;
        // Creating a figure can yield null, hence the null checks; the handler is attached only if
        // there is one.
        m_runtime?.OnTap += () => m_runtime.PlayAnimation(CreatureFigure.kDelight);
        view.ShowProfile(m_context);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_CREATURE_CHANGE_NAME, () =>
            DlgInputText.Show(DlgInputTextView.Style.Creature, m_context.Name)
        );
        registrar.AddEventListener(EventID.DLGINPUTTEXT_NAME_CHANGE, OnNameEntered);
    }

    protected override void OnDestroy()
    {
        (m_context, m_runtime) = (null!, null);
        base.OnDestroy();
    }

    void OnNameEntered(object? sender, EventArg args)
    {
        // Other kinds of input can announce their names with the same event, so those are passed
        // over.
        if (args.Get<string>("Kind") != nameof(DlgInputTextView.Style.Creature))
            return;
        var name = args.Get<string>("Name");
        // The label changes only once the request has succeeded; a failure is logged and leaves
        // the old name on display.
        NetWait
            .During(this, () => m_context.ReqChangeName(name))
            .Done(() => view.creatureName.Text = name, error => Lw.Info("Renaming failed: {0}", error.Message));
    }
}
