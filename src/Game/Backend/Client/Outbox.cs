namespace Velquin.Game;

/// <summary>Keeps requests, in order, while the server cannot be reached.</summary>
sealed class Outbox(HubLink link)
{
    readonly List<Letter> m_unsent = [];

    /// <summary>Resolves with the server's answer. Once abandoned, the request is not sent any more.</summary>
    /// <param name="givesUpAt">When the game stops waiting for it, as <see cref="Environment.TickCount64"/>.</param>
    public IPromise<Answer> Send(Request request, CancellationToken abandoned, long? givesUpAt = null)
    {
        var letter = new Letter(request, new Promise<Answer>(), abandoned, givesUpAt);
        m_unsent.Add(letter);
        Flush();
        return letter.Answer;
    }

    /// <summary>Tries again to send what could not be sent.</summary>
    public void Flush()
    {
        foreach (var letter in m_unsent)
            link.Send(letter.Request, letter.Abandoned, letter.GivesUpAt, answer => Settle(letter, answer));
        m_unsent.Clear();
    }

    void Settle(Letter letter, Answer? answer)
    {
        if (answer != null)
            letter.Answer.Resolve(answer);
        else if (!letter.Abandoned.IsCancellationRequested)
            m_unsent.Add(letter);
    }

    sealed record Letter(Request Request, Promise<Answer> Answer, CancellationToken Abandoned, long? GivesUpAt);
}
