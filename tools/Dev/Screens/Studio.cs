namespace Velquin.Dev;

/// <summary>Takes the pictures of one run of the "screens" verb, and notes what is wrong in them.</summary>
/// <param name="folder">Null only checks the screens.</param>
public sealed class Studio(string? folder, string language)
{
    Driver? m_game;

    public int Screens { get; private set; }
    public List<string> Faults { get; } = [];

    public static IEnumerable<IScreenSet> AllSets() =>
        typeof(Studio)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IScreenSet)))
            .OrderBy(type => type.Name)
            .Select(type => (IScreenSet)Activator.CreateInstance(type)!);

    /// <summary>Starts a new game in the studio's language, ending the one before. Tap by names, since texts differ.</summary>
    public Driver Open(DriverOptions? options = null)
    {
        Close();
        return m_game = new Driver((options ?? new DriverOptions()) with { Language = language });
    }

    /// <summary>Lets the screen settle, then checks it and saves its picture.</summary>
    public void Shot(string name, double settleSeconds = 0.7)
    {
        var game = m_game ?? throw new InvalidOperationException("No game is open.");
        game.Wait(settleSeconds);
        // A toast may be sliding in or out just now; a button that stays outside is still a fault.
        game.TryUntil(() => !ScreenCheck.ButtonsOffScreen.Any(), seconds: 1);
        Screens++;
        Faults.AddRange(ScreenCheck.Faults().Select(fault => $"{name}: {fault}"));
        if (folder is not null)
            game.Shot(Path.Combine(folder, name + ".png"));
    }

    public void Run(IScreenSet set)
    {
        try
        {
            try
            {
                set.Shoot(this);
            }
            finally
            {
                Close();
            }
        }
        catch (DriverFault fault)
        {
            Faults.Add($"{set.GetType().Name}: {fault.Message}");
        }
    }

    void Close()
    {
        var game = m_game;
        m_game = null;
        game?.Dispose();
    }
}
