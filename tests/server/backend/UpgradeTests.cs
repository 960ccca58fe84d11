/*
 * Checks what starting the server does to rows already in its database. The test writes them with
 * plain SQL, starts a host on the same folder, asks the backend about them, and searches the files
 * once the host is disposed.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Vardelin.Server.Backend;

namespace Vardelin.Server.Tests.Backend;

public sealed class UpgradeTests
{
    [Fact]
    public async Task A_file_of_an_earlier_server_loses_its_clear_chat_secrets_and_keys_names_by_their_look()
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-upgrade-").FullName;
        try
        {
            var path = Path.Combine(folder, ServerOptions.DatabaseFileName);
            // Without pooling, disposing the connection really closes the file before the host
            // opens it.
            await using (var old = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                await old.OpenAsync();
                await old.ExecuteAsync(Vardelin.Server.Storage.Schema.Create);
                // The inserts name no columns, so their values must match the schema's column
                // count and order.
                await old.ExecuteAsync("""
                    INSERT INTO accounts VALUES ('a1', 'Alice', 'ALICE', 1), ('a2', '\u0410lice', '\u0410LICE', 2);
                    INSERT INTO user_data VALUES ('a1', 'chatSecret', 'clear-old-secret', 0), ('a1', 'Level', '3', 1);
                    INSERT INTO social_users VALUES ('s1', 'ANN', 'Ann', 'hash', 1);
                    """);
            }

            var options = ServerOptions.Embedded(folder);
            options.Logging = _ => { };
            await using (var host = await ServerHost.StartAsync(options))
            {
                var backend = host.Backend;
                // The older of two names that only now look alike keeps the name.
                Assert.Equal("a1", backend.GetAccountInfo(new GetAccountInfoRequest("ALİCE")).PlayerId);
                // The first letter here is the Cyrillic а, yet the lookup finds the Latin name.
                Assert.Equal("a1", backend.GetAccountInfo(new GetAccountInfoRequest("\u0430lice")).PlayerId);
                var data = backend.GetUserData("a1", new GetUserDataRequest(null, null)).Data;
                Assert.Equal("3", data["Level"].Value);
                // The secret is replaced, not just removed: the new value still leads to the same
                // account.
                Assert.NotEqual("clear-old-secret", data["chatSecret"].Value);
                Assert.Equal("a1", backend.ChatAccount(data["chatSecret"].Value)?.Id);
            }

            // SQLite can leave old content in unused pages, so the raw files are searched. Latin-1
            // turns each byte into one character, which keeps plain ASCII text findable in binary
            // data.
            foreach (var file in Directory.GetFiles(folder))
                Assert.DoesNotContain("clear-old-secret", await File.ReadAllTextAsync(file, System.Text.Encoding.Latin1),
                    StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
