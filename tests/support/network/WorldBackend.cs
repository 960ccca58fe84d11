namespace Vardelin.Testing;

/// <summary>
/// The backend as a world's clients reach it. A client hands each call over in the frame it asks it (its clients of
/// the backend and of the social network send on the caller's thread), and the call waits here; when the world
/// steps, the server answers every waiting call through its own pipeline, one at a time and each to its end, in the
/// order of the clients and then of their calls. An answer goes on at once from the world's thread, so a call queued
/// behind it in its client reaches this link in the same step. The server then sees the same calls in the same order
/// in every run, and every answer lands in the frame after its call.
/// </summary>
public sealed class WorldBackend(HttpMessageHandler server) : IDisposable
{
    readonly HttpMessageInvoker _server = new(server, disposeHandler: false);
    readonly List<Link> _links = [];

    /// <summary>The handler through which one client's HTTP goes; made in the order the clients start.</summary>
    public HttpMessageHandler Open()
    {
        var link = new Link();
        _links.Add(link);
        return link;
    }

    public void Dispose() => _server.Dispose();

    /// <summary>Calls handed over and not answered yet, of every client.</summary>
    public int Waiting => _links.Sum(l => l.Count);

    /// <summary>
    /// Answers every waiting call, client by client, and those that the answers let through, until none is left.
    /// </summary>
    public void Step()
    {
        // The pipeline's own awaits must not look for the test's context: every step of a call runs here.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            for (var answered = true; answered;)
            {
                answered = false;
                foreach (var link in _links)
                {
                    while (link.TryTake(out var call))
                    {
                        Answer(call);
                        answered = true;
                    }
                }
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    void Answer(Call call)
    {
        Task<HttpResponseMessage> answer;
        try
        {
            // The client's own timeout is not the world's: its answer comes when the world gives it.
            answer = _server.SendAsync(call.Request, CancellationToken.None);
            answer.Wait();
        }
        catch (AggregateException failure) when (failure.InnerException is { } inner)
        {
            call.Answer.SetException(inner);
            return;
        }
        catch (Exception failure)
        {
            call.Answer.SetException(failure);
            return;
        }
        call.Answer.SetResult(answer.Result);
    }

    sealed record Call(HttpRequestMessage Request, TaskCompletionSource<HttpResponseMessage> Answer);

    /// <summary>One client's way to the backend: its calls in the order handed over.</summary>
    sealed class Link : HttpMessageHandler
    {
        readonly Queue<Call> _calls = new();

        public int Count
        {
            get
            {
                lock (_calls)
                    return _calls.Count;
            }
        }

        public bool TryTake(out Call call)
        {
            lock (_calls)
                return _calls.TryDequeue(out call!);
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellationToken)
        {
            // Completed on the world's thread with the client's own code running on from there, at once.
            var answer = new TaskCompletionSource<HttpResponseMessage>();
            lock (_calls)
                _calls.Enqueue(new Call(request, answer));
            return answer.Task;
        }
    }
}
