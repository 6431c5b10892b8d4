namespace Protocol;

/// <summary>The base of the records that travel between game and backend.</summary>
public class GSDataCompatible;
