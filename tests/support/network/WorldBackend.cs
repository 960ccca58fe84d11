namespace Vardelin.Testing;

/// <summary>
/// The backend as a world's clients reach it: each client's calls wait here until the world answers them, one at a
/// time, in the order of the clients and then of their calls, over HTTP to the world's server. So the server sees the
/// same calls in the same order in every run, and an answer arrives in the frame the world decides, whatever the
/// thread pool does.
/// </summary>
public sealed class WorldBackend : IDisposable
{
    readonly HttpMessageInvoker _server = new(new SocketsHttpHandler { UseCookies = false }, disposeHandler: true);
    readonly Lock _gate = new();
    readonly List<Call> _held = [];
    readonly Dictionary<int, int> _heldBy = [];
    readonly HashSet<int> _atOnce = [];

    /// <summary>The handler one client's HTTP clients send through.</summary>
    public HttpMessageHandler For(int client) => new ClientHandler(this, client);

    /// <summary>Calls of this client waiting for an answer.</summary>
    public int HeldFor(int client)
    {
        lock (_gate)
            return _heldBy.GetValueOrDefault(client);
    }

    /// <summary>
    /// Runs the client's last frame, in which it quits: no later frame will come, so what it asks now is answered at
    /// once, as its save on quitting waits for it.
    /// </summary>
    public void AnswerAtOnce(int client, Action quitting)
    {
        lock (_gate)
            _atOnce.Add(client);
        try
        {
            AnswerHeld(client);
            quitting();
        }
        finally
        {
            lock (_gate)
                _atOnce.Remove(client);
        }
    }

    /// <summary>Answers every call held now (of one client, or of all), in order; true when there was any.</summary>
    public bool AnswerHeld(int? client = null)
    {
        List<Call> calls;
        lock (_gate)
        {
            calls = [.. _held.Where(c => client is null || c.Client == client)
                .OrderBy(c => c.Client).ThenBy(c => c.Order)];
            _held.RemoveAll(calls.Contains);
        }
        foreach (var call in calls)
        {
            var (response, failure) = Forward(call.Request);
            lock (_gate)
                _heldBy[call.Client]--;
            if (failure is not null)
                call.Answer.SetException(failure);
            else
                call.Answer.SetResult(response!);
        }
        return calls.Count > 0;
    }

    public void Dispose() => _server.Dispose();

    // The client's own timeout is not the world's: its answer comes when the world gives it, however slow.
    (HttpResponseMessage? Response, HttpRequestException? Failure) Forward(HttpRequestMessage request)
    {
        try
        {
            var response = _server.Send(request, CancellationToken.None);
            var content = new ByteArrayContent(response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
            foreach (var header in response.Content.Headers)
                content.Headers.TryAddWithoutValidation(header.Key, header.Value);
            response.Content = content;
            return (response, null);
        }
        catch (HttpRequestException failure)
        {
            return (null, failure);
        }
    }

    /// <summary>Holds a call for the world, or, in a client's last frame, answers it here and now.</summary>
    Task<HttpResponseMessage> Hold(int client, HttpRequestMessage request, long order)
    {
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        lock (_gate)
        {
            if (!_atOnce.Contains(client))
            {
                _held.Add(new Call(client, order, request, answer));
                _heldBy[client] = _heldBy.GetValueOrDefault(client) + 1;
                return answer.Task;
            }
        }
        var (response, failure) = Forward(request);
        return failure is null ? Task.FromResult(response!) : Task.FromException<HttpResponseMessage>(failure);
    }

    sealed record Call(int Client, long Order, HttpRequestMessage Request, TaskCompletionSource<HttpResponseMessage> Answer);

    sealed class ClientHandler(WorldBackend backend, int client) : HttpMessageHandler
    {
        long _order;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellationToken)
        {
            return backend.Hold(client, request, Interlocked.Increment(ref _order));
        }
    }
}
