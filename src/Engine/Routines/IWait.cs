namespace Velquin.Engine;

/// <summary>Something a routine can yield: it resumes in the first frame in which this stops waiting.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
