namespace PotatoFront.Backend;

/// <summary>How a backend runs: its title, its limits and how long its tokens live.</summary>
public sealed class BackendOptions
{
    /// <summary>The game's id on this backend; recovery requests must name it.</summary>
    public string TitleId { get; init; } = "5F3A1";

    /// <summary>Where recovery links point: the server's public address, without a trailing slash.</summary>
    public string PublicUrl { get; init; } = "http://127.0.0.1:5080";

    /// <summary>PBKDF2 rounds for new password hashes; stored per account, so raising it keeps old logins working.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(24);

    public TimeSpan RecoveryLifetime { get; init; } = TimeSpan.FromHours(1);

    public RateLimits Limits { get; init; } = new();

    /// <summary>Cores that hash passwords at once; see <see cref="HashingPool"/>.</summary>
    public int HashingThreads { get; init; } = HashingPool.DefaultThreads;

    /// <summary>Logins and registrations that may wait for a hashing core; more are told to try again.</summary>
    public int? HashingQueue { get; init; }

    /// <summary>
    /// The key of the rate-limit buckets' hashes, so the store never holds the e-mails and addresses tried. Every
    /// server on one database needs the same key to count together; without one given, each process draws its own.
    /// </summary>
    public byte[] RateLimitKey { get; init; } = System.Security.Cryptography.RandomNumberGenerator.GetBytes(32);

    public StorageQuota Storage { get; init; } = new();

    /// <summary>
    /// Whether a registration mails the address what became of it. The game's own backend serves one machine and
    /// leaves it out; a shared server needs it, as its answer to a registration no longer says.
    /// </summary>
    public bool RegistrationMails { get; init; } = true;

    /// <summary>The statistics that exist; the game's own unless a test adds boards of its own.</summary>
    public IReadOnlyList<StatisticRule> Statistics { get; init; } = StatisticRule.Game;

    public SharingRules Maps { get; init; } = new();

    /// <summary>The game's rules for a shared map; without them the backend takes no map at all.</summary>
    public IMapCheck? MapCheck { get; init; }

    /// <summary>Verified scores: the replay judge and the caps on what replays may cost.</summary>
    public ScoreOptions Scores { get; init; } = new();
}

/// <summary>Attempts allowed per minute; beyond them the player waits for the next minute.</summary>
public sealed class RateLimits
{
    public TimeSpan Window { get; init; } = TimeSpan.FromMinutes(1);
    public int LoginPerAddress { get; init; } = 30;
    /// <summary>Wrong passwords for one account from one address; then that address waits, the owner elsewhere does not.</summary>
    public int LoginPerAccount { get; init; } = 10;

    /// <summary>Wrong passwords for one account from all addresses; beyond them an address that has failed on it waits.</summary>
    public int LoginFailuresPerAccount { get; init; } = 20;
    public int RegisterPerAddress { get; init; } = 10;

    /// <summary>Registrations naming one e-mail, each of which mails it.</summary>
    public int RegisterPerAccount { get; init; } = 3;
    public int RecoveryPerAddress { get; init; } = 5;
    public int RecoveryPerAccount { get; init; } = 3;
    public int ResetPerAddress { get; init; } = 10;
}
