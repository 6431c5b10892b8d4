using System.Collections;

namespace Vantor;

/// <summary>
/// A dialog's controller. Its routines are stopped as it begins to open and to close, so it starts its own in
/// <see cref="EzController.SetDataSource"/> or <see cref="OnOpened"/>.
/// </summary>
public abstract class EzDialogBase : EzController
{
    public string openAnimation = "DialogEnter";
    public string closeAnimation = "DialogExit";

    Action<EzDialogBase>? closedListener;
    Animator? m_animator;
    bool m_closingLock;
    bool m_openingLock;

    public DialogResult Result { get; set; } = DialogResult.Unused;
    public object? ResultData { get; set; }

    public bool IsClosing => m_closingLock;

    public abstract EzAnimateView GetView();

    public virtual void Open(Action<EzDialogBase>? onClosed)
    {
        if (m_openingLock)
        {
            Lw.Warning("{0}, opened again while opening.", Owner.Name);
            return;
        }
        m_openingLock = true;
        closedListener = onClosed;
        OnOpening();
        StopAllRoutines();
        m_animator?.Enabled = true;
        PerformNextFrame(() => StartRoutine(CoOpen()));
    }

    /// <summary>Plays the exit with input blocked, then reports to whoever opened the dialog and destroys it.</summary>
    public virtual void Close()
    {
        if (m_closingLock)
        {
            Lw.Warning("{0}, closed again while closing.", Owner.Name);
            return;
        }
        m_closingLock = true;
        InputBlock.On(this);
        try
        {
            OnClosing();
            StopAllRoutines();
            StartRoutine(CoClose());
        }
        catch (Exception error)
        {
            ReleaseClosingLock();
            Lw.Error(error);
        }
    }

    /// <summary>Sets the answer and closes. Once the dialog is closing its answer stands.</summary>
    public void Close(DialogResult result)
    {
        if (!m_closingLock)
            Result = result;
        Close();
    }

    /// <summary>For the end of something that the dialog waited for, by when the player may have closed it.</summary>
    protected void CloseIfOpen()
    {
        if (this.IsAlive() && !IsClosing)
            Close();
    }

    public virtual void CloseImmediate()
    {
        OnClosing();
        Finish();
    }

    protected virtual void OnOpening() { }

    /// <summary>Not called when the dialog is closed before its entrance has played.</summary>
    protected virtual void OnOpened() { }

    protected virtual void OnClosing() { }

    protected virtual void OnClosed() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_animator = GetView().animator;
        if (m_animator is null)
            Lw.Warning("Animator not found, {0}", Owner.Name);
        else
            m_animator.Enabled = false;
    }

    IEnumerator CoOpen()
    {
        yield return new WaitForAnimatorPlay(m_animator, openAnimation);
        OnOpened();
        Application.CollectGarbage();
        m_openingLock = false;
    }

    IEnumerator CoClose()
    {
        yield return new WaitForAnimatorPlay(m_animator, closeAnimation);
        Finish();
        ReleaseClosingLock();
    }

    /// <summary>Whatever the hooks throw, the dialog leaves the stack and the screen.</summary>
    void Finish()
    {
        var listener = closedListener;
        closedListener = null;
        EngineLog.Guard(OnClosed);
        EngineLog.Guard(() => listener?.Invoke(this));
        Owner.Destroy();
    }

    void ReleaseClosingLock()
    {
        InputBlock.Off(this);
        m_closingLock = false;
    }
}
