/*
 * Holds one set of tests for record stores and runs it on SQLite and on PostgreSQL. The abstract
 * class opens and prepares the store through the subclass's Open before each test and disposes it
 * afterwards. Open may give null, and then the shared tests return early. The PostgreSQL class
 * adds a test in which several gateway servers share one database.
 */
using Gummora.Server;
using Gummora.Tests.Support;

namespace Gummora.Tests.Server;

/// <summary>The same test set for every store the server can run on.</summary>
public abstract class RecordStoreTests : IAsyncLifetime
{
    IRecordStore? opened;

    /// <summary>
    /// Only for use once Open has given a store, so tests look at opened first.
    /// </summary>
    protected IRecordStore store => opened!;

    /// <summary>The store under test, or null when this machine cannot run it (the tests then say so and pass).</summary>
    protected abstract IRecordStore? Open();

    public async Task InitializeAsync()
    {
        opened = Open();
        if (opened == null) return;
        await store.InitializeAsync(default);
        // Opening twice (a restart, a second instance) finds the tables already there.
        await store.InitializeAsync(default);
    }

    public Task DisposeAsync()
    {
        opened?.Dispose();
        return Task.CompletedTask;
    }

    [Fact]
    public async Task The_newest_record_under_a_key_is_read_and_tables_and_keys_keep_apart()
    {
        if (opened == null) return;
        // A new key for each run, because the PostgreSQL tests share one server and would
        // otherwise meet each other's records.
        string key = Guid.NewGuid().ToString();
        Assert.Null(await store.ReadAsync("VersionData", key, default));
        await store.CreateAsync("VersionData", key, """{"Version":"1.0.0"}""", default);
        await store.CreateAsync("VersionData", key, """{"Version":"1.1.0"}""", default);
        await store.CreateAsync("UserTracking", key, """{"Action":"x"}""", default);
        // Written last under a key that begins with the first one; a store matching by prefix
        // would return 9.0.0 below.
        await store.CreateAsync("VersionData", key + "-other", """{"Version":"9.0.0"}""", default);
        Assert.Equal("""{"Version":"1.1.0"}""", await store.ReadAsync("VersionData", key, default));
        Assert.Equal("""{"Action":"x"}""", await store.ReadAsync("UserTracking", key, default));
    }

    [Fact]
    public async Task Texts_that_look_like_sql_or_are_not_ascii_are_stored_as_they_are()
    {
        if (opened == null) return;
        // Quotes, a statement end and comment dashes would break a command built by joining
        // strings, and the other letters test the encoding.
        string key = "[\"Robert'); DROP TABLE records;--\",\"Ëpisode «ёжик» 🍬\"]";
        string item = """{"Title":"it's \"quoted\" -- ; DELETE FROM records","Platform":"Линукс"}""";
        await store.CreateAsync("VersionData", key, item, default);
        Assert.Equal(item, await store.ReadAsync("VersionData", key, default));
        // In an SQL LIKE, the percent sign matches anything; null shows that keys are compared
        // exactly.
        Assert.Null(await store.ReadAsync("VersionData", "%", default));
    }

    [Fact]
    public async Task Many_writers_at_once_all_land()
    {
        if (opened == null) return;
        string prefix = Guid.NewGuid().ToString();
        // The 24 writes are started together, each under its own key, so a write lost to locking
        // shows up as a missing item in the loop below.
        await Task.WhenAll(Enumerable.Range(0, 24).Select(i => store.CreateAsync("UserTracking", prefix + i, $$"""{"n":"{{i}}"}""", default)));
        for (int i = 0; i < 24; i++) Assert.Equal($$"""{"n":"{{i}}"}""", await store.ReadAsync("UserTracking", prefix + i, default));
    }
}

public sealed class SqliteRecordStoreTests : RecordStoreTests, IDisposable
{
    readonly TempDirectory folder = new();

    protected override IRecordStore? Open() => new SqliteRecordStore(folder.File(ServerSettings.DatabaseFileName));

    /// <summary>
    /// xUnit calls DisposeAsync before Dispose, so the store is closed before its folder is
    /// removed.
    /// </summary>
    public void Dispose() => folder.Dispose();
}

/// <summary>
/// As a class fixture, the server is created once and handed to each test's instance, which saves a
/// database start per test.
/// </summary>
public sealed class PostgresRecordStoreTests(PostgresRecordStoreTests.Server server) : RecordStoreTests, IClassFixture<PostgresRecordStoreTests.Server>
{
    /// <summary>One throwaway server for the class.</summary>
    public sealed class Server : IDisposable
    {
        public readonly ThrowawayPostgres postgres = new();

        public void Dispose() => postgres.Dispose();
    }

    /// <summary>
    /// Without a connection string it reports the reason and gives null, which makes the shared
    /// tests pass without checking anything.
    /// </summary>
    protected override IRecordStore? Open()
    {
        if (server.postgres.connectionString != null) return new PostgresRecordStore(server.postgres.connectionString);
        // This test framework has no skip at run time: say why, and the tests pass without a store.
        Console.Error.WriteLine("PostgreSQL store tests skipped: " + server.postgres.unavailable);
        return null;
    }

    [Fact]
    public async Task Instances_started_together_on_one_database_serve_the_same_records()
    {
        if (server.postgres.connectionString is not { } connection) return;
        // The three starts overlap on purpose: they may all try to create the same tables, and
        // none may fail over it.
        var starting = Enumerable.Range(0, 3).Select(_ => ServerFixture.StartAsync(postgres: connection)).ToArray();
        var instances = await Task.WhenAll(starting);
        try
        {
            string title = Guid.NewGuid().ToString();
            string record = "\"Title\":\"" + title + "\",\"Platform\":\"Linux\",\"Version\":\"2.0.0\"";
            // Written through the first instance only, so the others can know the record only from
            // the shared database.
            Assert.Equal(200, (await instances[0].CallAsync("dynamodb", ServerFixture.AdminKey, ServerFixture.Create("VersionData", record))).status);
            foreach (var instance in instances)
                Assert.Contains("2.0.0", (await instance.CallAsync("dynamodb", ServerFixture.GameKey, ServerFixture.Read(title, "Linux"))).body);
        }
        finally
        {
            // Runs even when an assertion fails, so no server keeps running into the next test.
            foreach (var instance in instances) await instance.DisposeAsync();
        }
    }
}
