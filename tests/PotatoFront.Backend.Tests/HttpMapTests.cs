using System.Text.Json;

namespace PotatoFront.Backend.Tests;

// The shared maps on the wire: the statuses a client sees, and bodies no game would send.
public sealed partial class PostgresHttpContractTests
{
    [Fact]
    public async Task The_map_endpoints_answer_hostile_requests_with_a_status_and_a_sentence()
    {
        FreshWindow();
        var author = await Api.RegisterAsync(NewEmail(), Password);
        var other = await Api.RegisterAsync(NewEmail(), Password);
        var map = JsonSerializer.Deserialize<JsonElement>((await Send(HttpMethod.Post, "/v1/maps",
            JsonSerializer.Serialize(new { mapFile = MapFile($"Wire {Tag()}"), description = "" }), author.SessionToken)).Body);
        var id = map.GetProperty("id").GetString()!;
        (HttpMethod, string, string?, string?, int)[] cases =
        [
            (HttpMethod.Get, "/v1/maps?order=drop", null, null, 400),
            (HttpMethod.Get, "/v1/maps?max=1000", null, null, 400),
            (HttpMethod.Get, "/v1/maps/mine", null, null, 401),
            (HttpMethod.Get, "/v1/maps/..%2F..%2Fhealth", null, null, 404),
            (HttpMethod.Put, $"/v1/maps/{id}/rating", """{"stars":"five"}""", other.SessionToken, 400),
            (HttpMethod.Put, $"/v1/maps/{id}/rating", """{}""", other.SessionToken, 400),
            (HttpMethod.Delete, $"/v1/maps/{id}", null, other.SessionToken, 403),
            (HttpMethod.Post, "/v1/maps", JsonSerializer.Serialize(new { mapFile = new string('x', 300 * 1024) }), author.SessionToken, 400),
            (HttpMethod.Post, "/v1/maps", """{"mapFile":["not","text"]}""", author.SessionToken, 400),
        ];
        foreach (var (method, path, body, session, status) in cases)
        {
            var (got, text) = await Send(method, path, body, session);
            Assert.True(got == status, $"{method} {path}: {got} {text}");
            Assert.Contains("\"message\"", text);
        }
        Assert.Equal(200, (await Send(HttpMethod.Get, $"/v1/maps/{id}", null)).Status);
    }
}
