using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Threading.Channels;
using Vardelin.Protocol.Backend;

namespace Sembrix;

/// <summary>
/// The game's client of the backend. Calls go out one after another, in the order asked, so a read that follows a
/// write sees it; every call answers exactly once, through one of its two callbacks, when <see cref="Service"/>
/// runs in a later frame. A backend that is down or silent gives an error within <see cref="SembrixSettings.Timeout"/>
/// of the call. Calls go by a sender of the client's own, unless <see cref="SembrixSettings.SendOnCaller"/> has them
/// handed over on the caller's thread.
/// </summary>
public sealed partial class SembrixClient : IDisposable
{
    private const string SessionHeader = "X-Session";

    private static readonly Lazy<HttpMessageHandler> SharedHandler = new(() => new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = SembrixSettings.DefaultTimeout,
    });

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        MaxDepth = 32,
    };

    private readonly SembrixSettings _settings;
    private readonly HttpClient _http;
    private readonly AnswerQueue _answers = new();
    private readonly Channel<Func<CancellationToken, Task>> _calls =
        Channel.CreateUnbounded<Func<CancellationToken, Task>>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _closing = new();
    private readonly CancellationToken _closed;
    private readonly Task? _sender;
    private readonly Queue<Func<CancellationToken, Task>> _handed = new();
    private bool _handing;
    private volatile string? _session;
    private Action? _pump;

    public SembrixClient(SembrixSettings settings)
    {
        _settings = settings;
        _http = new HttpClient(settings.Handler ?? SharedHandler.Value, disposeHandler: false)
        {
            BaseAddress = settings.BackendAddress,
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _closed = _closing.Token;
        if (!settings.SendOnCaller)
            _sender = Task.Run(SendAll, _closing.Token);
    }

    public Uri BackendAddress => _settings.BackendAddress;

    /// <summary>The signed-in player's id, from the last login that succeeded.</summary>
    public string? PlayerId { get; private set; }

    public bool IsLoggedIn => _session is not null;

    /// <summary>Calls asked and not yet answered.</summary>
    public int PendingCalls => _answers.Waiting;

    /// <summary>Calls asked whose answers have not arrived yet; those arrived wait for <see cref="Service"/>.</summary>
    public int UnansweredCalls => _answers.Unanswered;

    /// <summary>Runs the answers that have arrived, in the order asked; once a frame, on the main thread.</summary>
    public void Service() => _answers.Dispatch();

    /// <summary>Has the engine run <see cref="Service"/> in the network phase of every frame, until disposed.</summary>
    public SembrixClient ServiceEveryFrame()
    {
        if (_pump is null)
            Stage.Engine.NetworkPhase.Add(_pump = Service);
        return this;
    }

    /// <summary>Forgets the session; calls needing one fail with <see cref="BackendErrorCode.NotLoggedIn"/>.</summary>
    public void ForgetSession()
    {
        _session = null;
        PlayerId = null;
    }

    public void Dispose()
    {
        if (_pump is not null)
            Stage.Engine.NetworkPhase.Remove(_pump);
        _calls.Writer.TryComplete();
        _closing.Cancel();
        try
        {
            _sender?.Wait(TimeSpan.FromSeconds(1), CancellationToken.None);
        }
        catch (AggregateException)
        {
        }
        _http.Dispose();
        _closing.Dispose();
    }

    private async Task SendAll()
    {
        try
        {
            await foreach (var call in _calls.Reader.ReadAllAsync(_closed))
                await call(_closed);
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Hands one call over now, or, while another is on its way, once that one is answered: calls still go one after
    /// another, so one queued behind a login carries its session.
    /// </summary>
    private bool Hand(Func<CancellationToken, Task> call)
    {
        lock (_handed)
        {
            if (_closed.IsCancellationRequested)
                return false;
            _handed.Enqueue(call);
            if (_handing)
                return true;
            _handing = true;
        }
        _ = HandAll();
        return true;
    }

    private async Task HandAll()
    {
        while (true)
        {
            Func<CancellationToken, Task>? call;
            lock (_handed)
            {
                if (_closed.IsCancellationRequested || !_handed.TryDequeue(out call))
                {
                    _handing = false;
                    return;
                }
            }
            try
            {
                // Without the caller's context: the answer goes on from the thread that gives it, at once.
                await call(_closed).ConfigureAwait(false);
            }
            catch (Exception) when (_closed.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception)
            {
                // A fault in one call must not hold up the calls behind it.
                Stage.Log.Exception(exception);
            }
        }
    }

    /// <summary>Queues one call; <paramref name="onArrived"/> runs on the sending thread, before the answer.</summary>
    private void Post<TResult>(string operation, object? request, bool signed, Action<TResult>? onResult,
        Action<SembrixError>? onError, Action<TResult>? onArrived = null)
    {
        var slot = _answers.Reserve();
        var time = _settings.Time;
        var asked = time.GetTimestamp();
        void Fail(SembrixError error) => slot.Complete(() => onError?.Invoke(error));
        async Task Call(CancellationToken closing)
        {
            var left = _settings.Timeout - time.GetElapsedTime(asked);
            if (left <= TimeSpan.Zero)
            {
                Fail(TimedOut());
                return;
            }
            var session = _session;
            if (signed && session is null)
            {
                Fail(new SembrixError(BackendErrorCode.NotLoggedIn, "Log in first."));
                return;
            }
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(closing);
            if (!_settings.SendOnCaller)
                timeout.CancelAfter(left);
            var (result, error) = await Send<TResult>(operation, request, signed, session, timeout.Token, closing)
                .ConfigureAwait(false);
            if (error is not null)
            {
                Fail(error);
                return;
            }
            onArrived?.Invoke(result!);
            slot.Complete(() => onResult?.Invoke(result!));
        }
        var queued = _settings.SendOnCaller ? Hand(Call) : _calls.Writer.TryWrite(Call);
        if (!queued)
            Fail(new SembrixError(BackendErrorCode.ConnectionError, "The client is closed."));
    }

    private async Task<(T? Result, SembrixError? Error)> Send<T>(string operation, object? request, bool signed,
        string? session, CancellationToken timeout, CancellationToken closing)
    {
        try
        {
            // The one call without a body, the look-up of the ports, is a GET.
            using var message = new HttpRequestMessage(request is null && !signed ? HttpMethod.Get : HttpMethod.Post,
                "client/" + operation);
            if (message.Method == HttpMethod.Post)
                message.Content = new StringContent(
                    JsonSerializer.Serialize(request ?? new object(), Json), Encoding.UTF8, "application/json");
            if (session is not null)
                message.Headers.Add(SessionHeader, session);
            message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
            return await Exchange<T>(message, timeout).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!closing.IsCancellationRequested)
        {
            return (default, TimedOut());
        }
        catch (HttpRequestException failure)
        {
            return (default, new SembrixError(BackendErrorCode.ConnectionError,
                $"Cannot reach the backend at {Where}: {failure.Message}"));
        }
        catch (JsonException)
        {
            return (default, new SembrixError(BackendErrorCode.UnreadableAnswer,
                $"The backend at {Where} answered nonsense."));
        }
    }

    private async Task<(T? Result, SembrixError? Error)> Exchange<T>(
        HttpRequestMessage message, CancellationToken timeout)
    {
        using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseContentRead, timeout)
            .ConfigureAwait(false);
        var body = await response.Content.ReadAsStringAsync(timeout).ConfigureAwait(false);
        if (response.IsSuccessStatusCode)
            return (JsonSerializer.Deserialize<T>(body, Json) ?? throw new JsonException("Empty answer."), null);
        var status = (int)response.StatusCode;
        var answer = TryRead<ErrorAnswer>(body);
        return (default, answer is null
            ? new SembrixError(BackendErrorCode.Unknown, string.Create(CultureInfo.InvariantCulture,
                $"The backend at {Where} answered {status}."), status)
            : new SembrixError(Enum.IsDefined((BackendErrorCode)answer.ErrorCode)
                ? (BackendErrorCode)answer.ErrorCode : BackendErrorCode.Unknown, answer.ErrorMessage, status));
    }

    private static T? TryRead<T>(string body)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Json);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private string Where => string.Create(CultureInfo.InvariantCulture,
        $"{_settings.BackendAddress.Host}:{_settings.BackendAddress.Port}");

    private SembrixError TimedOut() => new(BackendErrorCode.RequestTimedOut,
        // Shown to the player: the seconds in the player's own culture.
        string.Create(CultureInfo.CurrentCulture,
            $"The backend at {Where} did not answer within {_settings.Timeout.TotalSeconds:G7} s."));

    private sealed record ErrorAnswer(int ErrorCode, string Error, string ErrorMessage);

    private sealed record SessionAnswer(string PlayerId, string SessionTicket, bool NewlyCreated);
}
