using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;
using Sembrix;

namespace Online.Social;

/// <summary>
/// The device side of the social network that the game's server plays: sign-in through a dialog of the game's own,
/// the current token, sign-out, and plain GETs of the graph. Answers come in a later frame, from <see cref="Service"/>.
/// </summary>
public sealed class SocialSdk : IDisposable
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private readonly HttpClient _http;
    private readonly AnswerQueue _answers = new();
    private readonly TimeProvider _time;
    private readonly TimeSpan _timeout;
    private readonly bool _sendOnCaller;
    private Action? _pump;

    /// <param name="sendOnCaller">
    /// Hands each request to <paramref name="handler"/> on the caller's thread, for a handler that answers when its
    /// owner steps it and so decides alone when an answer comes; otherwise requests go from the thread pool and give
    /// up after <paramref name="timeout"/>.
    /// </param>
    public SocialSdk(Uri serverAddress, TimeProvider? time = null, TimeSpan? timeout = null,
        HttpMessageHandler? handler = null, bool sendOnCaller = false)
    {
        _time = time ?? EngineTime.Instance;
        _timeout = timeout ?? SembrixSettings.DefaultTimeout;
        _sendOnCaller = sendOnCaller && handler is not null;
        _http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        _http.BaseAddress = serverAddress;
        _http.Timeout = Timeout.InfiniteTimeSpan;
        GraphEndpoint = new Uri(serverAddress, "social/v3.2").ToString();
    }

    /// <summary>The graph's address, to which a query such as "/" + user id + "?fields=name" is appended.</summary>
    public string GraphEndpoint { get; }

    public bool IsInitialized { get; private set; }

    public SocialAccessToken? CurrentAccessToken { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is { } token && token.ExpirationTime > _time.GetUtcNow();

    /// <summary>Raised when the player must sign in; the interface shows its dialog for the prompt.</summary>
    public event Action<SocialSignInPrompt>? SignInRequested;

    public void Service() => _answers.Dispatch();

    /// <summary>Has the engine run <see cref="Service"/> in the network phase of every frame, until disposed.</summary>
    public SocialSdk ServiceEveryFrame()
    {
        if (_pump is null)
            Stage.Engine.NetworkPhase.Add(_pump = Service);
        return this;
    }

    public void Init(Action? onInitComplete)
    {
        var slot = _answers.Reserve();
        slot.Complete(() =>
        {
            IsInitialized = true;
            onInitComplete?.Invoke();
        });
    }

    /// <summary>Asks the player to sign in; the callback runs once, when the dialog succeeds or is cancelled.</summary>
    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialLoginResult> callback)
    {
        var answered = false;
        void Answer(SocialLoginResult result)
        {
            if (answered)
                return;
            answered = true;
            callback(result);
        }
        if (SignInRequested is not { } show)
        {
            var slot = _answers.Reserve();
            slot.Complete(() => Answer(new SocialLoginResult("No sign-in dialog is available.", false, null)));
            return;
        }
        SocialSignInPrompt? prompt = null;
        prompt = new SocialSignInPrompt([.. permissions],
            (name, password, onRefused) => SignIn(name, password, token =>
            {
                prompt!.IsOpen = false;
                CurrentAccessToken = token;
                Answer(new SocialLoginResult("", false, token));
            }, onRefused),
            () => _answers.Reserve().Complete(() => Answer(new SocialLoginResult("", true, null))));
        show(prompt);
    }

    public void LogOut() => CurrentAccessToken = null;

    /// <summary>One plain GET of an address under <see cref="GraphEndpoint"/>.</summary>
    public void Get(string address, Action<GraphResponse> callback)
    {
        var slot = _answers.Reserve();
        Send(async () =>
        {
            var response = await Fetch(address).ConfigureAwait(false);
            slot.Complete(() => callback(response));
        });
    }

    public void Dispose()
    {
        if (_pump is not null)
            Stage.Engine.NetworkPhase.Remove(_pump);
        _http.Dispose();
    }

    private void SignIn(string name, string password, Action<SocialAccessToken> onSignedIn, Action<string> onRefused)
    {
        var slot = _answers.Reserve();
        Send(async () =>
        {
            using var timeout = NewTimeout();
            try
            {
                using var response = await _http.PostAsJsonAsync("social/signin", new { name, password }, Json,
                    timeout.Token).ConfigureAwait(false);
                var body = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
                if (response.IsSuccessStatusCode && JsonSerializer.Deserialize<SignInAnswer>(body, Json) is { } answer)
                {
                    var token = new SocialAccessToken(answer.UserId, answer.AccessToken, answer.ExpiresAt);
                    slot.Complete(() => onSignedIn(token));
                    return;
                }
                var message = ErrorMessage(body) ?? string.Create(CultureInfo.InvariantCulture,
                    $"The sign-in failed ({(int)response.StatusCode}).");
                slot.Complete(() => onRefused(message));
            }
            catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException
                or JsonException)
            {
                var message = string.Create(CultureInfo.InvariantCulture,
                    $"Cannot reach {_http.BaseAddress!.Host}:{_http.BaseAddress.Port}.");
                slot.Complete(() => onRefused(message));
            }
        });
    }

    private void Send(Func<Task> request)
    {
        if (_sendOnCaller)
            _ = request();
        else
            _ = Task.Run(request);
    }

    private CancellationTokenSource NewTimeout() => _sendOnCaller ? new() : new(_timeout);

    private async Task<GraphResponse> Fetch(string address)
    {
        using var timeout = NewTimeout();
        try
        {
            using var response = await _http.GetAsync(address, timeout.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new GraphResponse(
                    ErrorMessage(System.Text.Encoding.UTF8.GetString(bytes)) ?? string.Create(CultureInfo.InvariantCulture,
                        $"HTTP {(int)response.StatusCode}"),
                    "", []);
            var text = response.Content.Headers.ContentType?.MediaType?.StartsWith("image/", StringComparison.Ordinal)
                is true ? "" : System.Text.Encoding.UTF8.GetString(bytes);
            return new GraphResponse("", text, bytes);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException
            or InvalidOperationException)
        {
            return new GraphResponse(string.Create(CultureInfo.InvariantCulture,
                $"Cannot reach {_http.BaseAddress!.Host}:{_http.BaseAddress.Port}."), "", []);
        }
    }

    private static string? ErrorMessage(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.GetProperty("error").GetProperty("message").GetString();
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private sealed record SignInAnswer(string UserId, string Name, string AccessToken, DateTimeOffset ExpiresAt);
}
