namespace PotatoFront.Server;

// The JSON the server reads and writes, in camelCase.
internal sealed record Credentials(string? Email, string? Password);

internal sealed record RecoveryRequest(string? Email, string? TitleId);

internal sealed record DisplayNameRequest(string? DisplayName);

internal sealed record UserDataBody(Dictionary<string, string>? Data);

internal sealed record StatisticsBody(List<StatisticBody>? Statistics);

internal sealed record StatisticBody(string? Name, int? Value);

internal sealed record AuthBody(string AccountId, string SessionToken, string? DisplayName);

internal sealed record EntryBody(string AccountId, string? DisplayName, int Position, int Value);

internal sealed record ErrorBody(string Error, string Message);
