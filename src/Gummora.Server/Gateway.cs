/*
 * Turns a function name, a caller's role and JSON text into a record read, a record creation or a
 * new identity id. InvokeAsync picks the function; TableAsync checks the request's shape, the
 * table, the operation, the caller's right and the members, in that order, before it touches the
 * store. The parsing helpers throw BadRequest with the dotted path of the member at fault, so the
 * code after them works on values that are present and of the right kind.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gummora.Server;

/// <summary>
/// The gateway's functions: "dynamodb" reads and creates records of the known tables, "cognito"
/// issues identity ids. Each takes the request's JSON text and answers JSON text, or throws
/// <see cref="BadRequest"/> naming what was wrong.
/// </summary>
public sealed class Gateway(IRecordStore store)
{
    public const string Dynamodb = "dynamodb";
    public const string Cognito = "cognito";

    /// <summary>
    /// Names match exactly, case included. The method is not async, so an unknown function or a bad
    /// identity body throws at the call itself rather than through the returned task; a caller that
    /// awaits the call directly sees no difference.
    /// </summary>
    public Task<string> InvokeAsync(string function, Caller caller, string body, CancellationToken cancel) => function switch
    {
        Dynamodb => TableAsync(caller, body, cancel),
        Cognito => Task.FromResult(Identity(body)),
        _ => throw new BadRequest(404, $"unknown function '{function}'"),
    };

    async Task<string> TableAsync(Caller caller, string body, CancellationToken cancel)
    {
        var request = ParseObject(body, "the request");
        string operation = Text(request, "operation", "operation");
        var payload = Member(request, "payload", "payload") as JsonObject
            ?? throw new BadRequest(400, "payload is not an object");
        string tableName = Text(payload, "TableName", "payload.TableName");
        var table = GatewayTable.Find(tableName) ?? throw new BadRequest(404, $"unknown table '{tableName}'");
        switch (operation)
        {
            case "read":
                {
                    // The table's flags bind only the game's key. With Caller.Game, reading
                    // UserTracking ends here with 403, while creating a record in it passes the
                    // check below.
                    if (caller != Caller.Admin && !table.gameMayRead) throw new BadRequest(403, $"{table.name} is not readable with this key");
                    var key = Strings(payload, "Key");
                    // The count and KeyOf's lookup together demand exactly the key members: Title,
                    // Platform and a third member fail here, while Title and Other have the right
                    // count but fail in KeyOf, because Platform is missing.
                    if (key.Count != table.keyMembers.Length) throw new BadRequest(400, $"payload.Key must hold exactly {string.Join(", ", table.keyMembers)}");
                    string? item = await store.ReadAsync(table.name, KeyOf(table, key, "payload.Key"), cancel).ConfigureAwait(false);
                    // The stored text is spliced in without parsing, so the answer is valid JSON
                    // only as long as the store returns the JSON it was given on create. A record
                    // that does not exist is no error: the answer just has no Item.
                    return item == null ? "{}" : "{\"Item\":" + item + "}";
                }
            case "create":
                {
                    if (caller != Caller.Admin && !table.gameMayCreate) throw new BadRequest(403, $"{table.name} is not writable with this key");
                    var item = Strings(payload, "Item");
                    // The whole item is stored, key members included, and members beyond the key
                    // are allowed here, unlike in a read.
                    string itemJson = item.ToJsonString();
                    await store.CreateAsync(table.name, KeyOf(table, item, "payload.Item"), itemJson, cancel).ConfigureAwait(false);
                    return "{}";
                }
            default:
                throw new BadRequest(400, $"unknown operation '{operation}'");
        }
    }

    static string Identity(string body)
    {
        // The payload is the caller's own; it only has to be JSON when there is one.
        if (body.Length > 0) ParseObject(body, "the request");
        // Nothing is recorded, so each call yields a different id, even for the same body.
        string id = "gummora:" + Guid.NewGuid().ToString("D");
        return new JsonObject { ["IdentityId"] = id }.ToJsonString();
    }

    /// <summary>The key members' values in the table's order, as one text.</summary>
    static string KeyOf(GatewayTable table, JsonObject values, string where)
    {
        var parts = new string[table.keyMembers.Length];
        // GetValue cannot meet another type here, since both callers pass an object built by
        // Strings. An empty string counts as present.
        for (int i = 0; i < parts.Length; i++)
            parts[i] = values[table.keyMembers[i]]?.GetValue<string>() ?? throw new BadRequest(400, $"{where}.{table.keyMembers[i]} is missing");
        // A JSON array keeps the parts apart: "a" with "bc" and "ab" with "c" would both join to
        // "abc", but serialise differently. Changing this form would orphan records already stored
        // under the old keys.
        return JsonSerializer.Serialize(parts, GatewayJson.Default.StringArray);
    }

    static JsonObject ParseObject(string body, string what)
    {
        JsonNode? node;
        try
        {
            // Nesting deeper than 16 and repeated member names raise JsonException, so they are
            // answered with 400 as well. The text "null" parses to a null node and is refused
            // below as not an object.
            node = JsonNode.Parse(body, documentOptions: new JsonDocumentOptions { MaxDepth = 16, AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            throw new BadRequest(400, $"{what} is not JSON ({e.Message})");
        }
        return node as JsonObject ?? throw new BadRequest(400, $"{what} is not a JSON object");
    }

    /// <summary>
    /// The indexer gives null both for an absent member and for a JSON null, so both are reported
    /// as missing.
    /// </summary>
    static JsonNode Member(JsonObject parent, string name, string where) =>
        parent[name] ?? throw new BadRequest(400, $"{where} is missing");

    static string Text(JsonObject parent, string name, string where) =>
        Member(parent, name, where) is JsonValue value && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : throw new BadRequest(400, $"{where} is not a string");

    /// <summary>An object whose members are all strings, copied so it can be stored on its own.</summary>
    static JsonObject Strings(JsonObject payload, string name)
    {
        var source = Member(payload, name, "payload." + name) as JsonObject
            ?? throw new BadRequest(400, $"payload.{name} is not an object");
        var copy = new JsonObject();
        foreach (var (member, value) in source)
        {
            if (value is not JsonValue text || text.GetValueKind() != JsonValueKind.String)
                throw new BadRequest(400, $"payload.{name}.{member} is not a string");
            // Assigning the string creates a new node; a JsonNode can have only one parent, so the
            // source's own node could not be attached here.
            copy[member] = text.GetValue<string>();
        }
        return copy;
    }
}
