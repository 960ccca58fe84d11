using Sembrix;

namespace Vardelin.Server.Tests.Backend;

/// <summary>Drives a client's calls as the game's frames would: ask, then service each frame until answered.</summary>
internal static class Calls
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    /// <summary>The call's result; fails the test when it answers with an error.</summary>
    public static T Call<T>(this SembrixClient client, Action<Action<T>, Action<SembrixError>> call)
    {
        var (result, error) = client.Outcome(call);
        Assert.True(error is null, error?.GenerateErrorReport());
        return result!;
    }

    /// <summary>The call's error; fails the test when it succeeds.</summary>
    public static SembrixError Refusal<T>(this SembrixClient client, Action<Action<T>, Action<SembrixError>> call)
    {
        var (_, error) = client.Outcome(call);
        Assert.NotNull(error);
        return error;
    }

    public static (T? Result, SembrixError? Error) Outcome<T>(
        this SembrixClient client, Action<Action<T>, Action<SembrixError>> call)
    {
        var answers = 0;
        T? result = default;
        SembrixError? error = null;
        call(value => { answers++; result = value; }, failure => { answers++; error = failure; });
        Frames(() => answers > 0, client);
        // One more frame shows that nothing answers twice.
        client.Service();
        Assert.Equal(1, answers);
        return (result, error);
    }

    /// <summary>Services the clients, a frame at a time, until the condition holds.</summary>
    public static void Frames(Func<bool> done, params SembrixClient[] clients)
    {
        var started = DateTime.UtcNow;
        while (!done())
        {
            Assert.True(DateTime.UtcNow - started < Limit, "No answer came in time.");
            Thread.Sleep(1);
            foreach (var client in clients)
                client.Service();
        }
    }
}
