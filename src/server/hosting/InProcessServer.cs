/*
 * Turns an HttpRequestMessage into the feature objects that ASP.NET Core reads, runs the hosted
 * application on them, and turns what it wrote back into an HttpResponseMessage. The host calls
 * StartAsync, which stores a delegate bound to the application; Handler passes each request
 * through Send to that delegate, and so to Serve. Stopping or disposing clears the delegate, after
 * which Send refuses. Each request gets its own feature collection, response object and memory
 * buffer, so concurrent requests share only the delegate, which the lock guards.
 */
using System.Net;
using System.Net.Http.Headers;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Vardelin.Server;

/// <summary>
/// The backend's HTTP served inside the process, in place of a socket: a request given to <see cref="Handler"/> runs
/// the app's pipeline (routes, endpoints, the JSON, the session header) on the caller's thread and comes back whole
/// once every write it made has been committed. It is the same pipeline a socket reaches; only the link differs.
/// </summary>
internal sealed class InProcessServer : IServer
{
    private readonly Lock _gate = new();
    /// <summary>
    /// Null before the start and after a stop. The closure hides TContext, which only StartAsync
    /// knows, so that the non-generic Send can call it.
    /// </summary>
    private Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>? _serve;

    public InProcessServer(Uri address)
    {
        var addresses = new ServerAddressesFeature();
        // ServerHost reads its backend address from this feature once the host has started. No
        // port is bound here, so the address given must already hold the final port.
        addresses.Addresses.Add(address.ToString());
        Features.Set<IServerAddressesFeature>(addresses);
        Address = address;
        Handler = new Link(this);
    }

    public Uri Address { get; }

    /// <summary>Sends to the app; while the server is stopped every request fails as a refused connection would.</summary>
    public HttpMessageHandler Handler { get; }

    public IFeatureCollection Features { get; } = new FeatureCollection();

    public Task StartAsync<TContext>(IHttpApplication<TContext> application, CancellationToken cancellationToken)
        where TContext : notnull
    {
        lock (_gate)
            _serve = (request, cancellation) => Serve(application, request, cancellation);
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellationToken)
    {
        // A request that already took its copy of the delegate runs on to its end; only later ones
        // are refused.
        lock (_gate)
            _serve = null;
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        lock (_gate)
            _serve = null;
    }

    private Task<HttpResponseMessage> Send(HttpRequestMessage request, CancellationToken cancellation)
    {
        Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>? serve;
        // Only the copy is made under the lock. Calling the delegate inside it would make requests
        // wait for one another.
        lock (_gate)
            serve = _serve;
        if (serve is null)
            return Task.FromException<HttpResponseMessage>(new HttpRequestException(HttpRequestError.ConnectionError,
                "Connection refused", new IOException("The backend is not running.")));
        return serve(request, cancellation);
    }

    private async Task<HttpResponseMessage> Serve<TContext>(IHttpApplication<TContext> application,
        HttpRequestMessage request, CancellationToken cancellation) where TContext : notnull
    {
        // The body is read whole before a context exists, so a failure or cancellation here
        // reaches the sender as an exception and not as a 500.
        var body = request.Content is null
            ? []
            : await request.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        var uri = request.RequestUri!.IsAbsoluteUri ? request.RequestUri : new Uri(Address, request.RequestUri);
        // Path is unescaped while RawTarget stays as sent: "/a%20b?x=1" gives Path "/a b",
        // QueryString "?x=1" and RawTarget "/a%20b?x=1".
        var requestFeature = new HttpRequestFeature
        {
            Protocol = "HTTP/1.1",
            Method = request.Method.Method,
            Scheme = uri.Scheme,
            PathBase = "",
            Path = Uri.UnescapeDataString(uri.AbsolutePath),
            QueryString = uri.Query,
            RawTarget = uri.PathAndQuery,
            Body = new MemoryStream(body, writable: false),
        };
        requestFeature.Headers.Host = uri.Authority;
        foreach (var (name, values) in request.Headers)
            requestFeature.Headers.Append(name, values.ToArray());
        if (request.Content is not null)
        {
            // HttpClient's types keep content headers such as Content-Type apart from the
            // request's own, while the app expects them in one dictionary.
            foreach (var (name, values) in request.Content.Headers)
                requestFeature.Headers.Append(name, values.ToArray());
            // Assigned, not appended, so the count of bytes really read replaces any length copied
            // by the loop.
            requestFeature.Headers.ContentLength = body.Length;
        }
        var responseBody = new MemoryStream();
        var response = new Response(responseBody);
        var features = new FeatureCollection();
        features.Set<IHttpRequestFeature>(requestFeature);
        // One object stands behind both response features, so the status, the started flag and the
        // body cannot disagree.
        features.Set<IHttpResponseFeature>(response);
        features.Set<IHttpResponseBodyFeature>(response);
        features.Set<IHttpConnectionFeature>(new HttpConnectionFeature
        {
            ConnectionId = Guid.NewGuid().ToString("N"),
            LocalIpAddress = IPAddress.Loopback,
            RemoteIpAddress = IPAddress.Loopback,
            LocalPort = uri.Port,
        });
        // The sender's cancellation shows up in the app as an aborted request.
        features.Set<IHttpRequestLifetimeFeature>(new HttpRequestLifetimeFeature { RequestAborted = cancellation });
        var context = application.CreateContext(features);
        Exception? failure = null;
        try
        {
            await application.ProcessRequestAsync(context).ConfigureAwait(false);
            await response.CompleteAsync().ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            failure = exception;
        }
        // The context is disposed on success and failure alike, and is told of the exception,
        // which goes no further than this method.
        application.DisposeContext(context, failure);
        // A failure before the start becomes an empty 500, dropping bytes already in the buffer.
        // After the start, the status and the bytes written so far are kept.
        if (failure is not null && !response.HasStarted)
        {
            response.StatusCode = StatusCodes.Status500InternalServerError;
            responseBody.SetLength(0);
        }
        return response.ToMessage(request);
    }

    /// <summary>
    /// Holds the server and not its delegate, so one handler keeps working when the server is
    /// stopped and started again.
    /// </summary>
    private sealed class Link(InProcessServer server) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellationToken) => server.Send(request, cancellationToken);
    }

    /// <summary>The response as the app writes it: status, headers and a body kept in memory.</summary>
    private sealed class Response(MemoryStream body) : IHttpResponseFeature, IHttpResponseBodyFeature
    {
        private readonly List<(Func<object, Task> Callback, object State)> _starting = [];
        private readonly List<(Func<object, Task> Callback, object State)> _completed = [];
        private readonly StreamResponseBodyFeature _writer = new(body);

        public int StatusCode { get; set; } = StatusCodes.Status200OK;

        public string? ReasonPhrase { get; set; }

        public IHeaderDictionary Headers { get; set; } = new HeaderDictionary();

        public Stream Body
        {
            get => body;
            set => throw new NotSupportedException("The response body stays in memory.");
        }

        /// <summary>
        /// Set by StartAsync alone: bytes written straight to Stream reach the buffer without
        /// starting the response.
        /// </summary>
        public bool HasStarted { get; private set; }

        public Stream Stream => _writer.Stream;

        public System.IO.Pipelines.PipeWriter Writer => _writer.Writer;

        public void OnStarting(Func<object, Task> callback, object state) => _starting.Add((callback, state));

        public void OnCompleted(Func<object, Task> callback, object state) => _completed.Add((callback, state));

        /// <summary>
        /// Nothing to switch off: the body is handed over only when the request has ended.
        /// </summary>
        public void DisableBuffering()
        {
        }

        public async Task StartAsync(CancellationToken cancellationToken = default)
        {
            if (HasStarted)
                return;
            // Set before the callbacks run, so one that starts the response again returns at once
            // instead of running them all twice.
            HasStarted = true;
            // As a server does, the last one registered runs first.
            for (var i = _starting.Count - 1; i >= 0; i--)
                await _starting[i].Callback(_starting[i].State).ConfigureAwait(false);
        }

        public async Task SendFileAsync(string path, long offset, long? count,
            CancellationToken cancellationToken = default)
        {
            await StartAsync(cancellationToken).ConfigureAwait(false);
            await _writer.SendFileAsync(path, offset, count, cancellationToken).ConfigureAwait(false);
        }

        public async Task CompleteAsync()
        {
            // Starting first lets the starting callbacks still set headers when the app never
            // started the response itself. Completing the writer then flushes what its pipe holds
            // into the buffer, before the completed callbacks run.
            await StartAsync().ConfigureAwait(false);
            await _writer.CompleteAsync().ConfigureAwait(false);
            for (var i = _completed.Count - 1; i >= 0; i--)
                await _completed[i].Callback(_completed[i].State).ConfigureAwait(false);
        }

        public HttpResponseMessage ToMessage(HttpRequestMessage request)
        {
            var message = new HttpResponseMessage((HttpStatusCode)StatusCode)
            {
                RequestMessage = request,
                Content = new ByteArrayContent(body.ToArray()),
            };
            if (ReasonPhrase is not null)
                message.ReasonPhrase = ReasonPhrase;
            foreach (var (name, values) in Headers)
            {
                // The message's own headers refuse content headers such as Content-Type, and the
                // false result sends those to the content.
                if (!message.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values))
                    message.Content.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values);
            }
            // Replaces a length the app declared with the buffer's real one, which is 0 after a
            // failure emptied it.
            message.Content.Headers.ContentLength = body.Length;
            return message;
        }
    }
}
