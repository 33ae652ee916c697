namespace PotatoFront.Backend;

/// <summary>How much players may share, and how often.</summary>
public sealed class SharingRules
{
    /// <summary>A shipped map file is about 600 characters; an editor's richer one stays well below this.</summary>
    public int FileMax { get; init; } = 16 * 1024;

    /// <summary>Maps one account keeps published at once.</summary>
    public int PerAuthor { get; init; } = 50;

    /// <summary>Publications tried per account and per address in one rate-limit window, good or refused.</summary>
    public int PublishPerAccount { get; init; } = 3;
    public int PublishPerAddress { get; init; } = 10;

    /// <summary>Reports one account sends in one window.</summary>
    public int ReportsPerAccount { get; init; } = 10;

    /// <summary>Reports by different accounts that take a map off the browse lists until someone looks at it.</summary>
    public int HideAfterReports { get; init; } = 3;
}
