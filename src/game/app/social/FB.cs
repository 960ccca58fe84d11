using System;
using System.Collections;
using Stage;
using Tovik.Vardelin;

namespace Social.Facebook;

/// <summary>Plain requests to the social network's graph for the signed-in user.</summary>
public static partial class FB
{
    private static SceneObject? _rootObj;
    private static string? _graphEndpoint;

    /// <summary>The graph's address with its version path; the deployment's setting, by default the backend's.</summary>
    public static string GraphEndpoint
    {
        get => _graphEndpoint ??= Backend.Social.GraphEndpoint;
        set => _graphEndpoint = value;
    }

    /// <summary>One graph request; without a valid token the callback hears "Invalid AccessToken" at once.</summary>
    public static void API(string query, Action<GraphResult>? callback)
    {
        if (!AccessToken.IsValid)
        {
            callback?.Invoke(new GraphResult("Invalid AccessToken"));
            return;
        }
        if (!EngineObject.IsAlive(_rootObj))
        {
            _rootObj = new SceneObject("FB");
            _rootObj.KeepAcrossLoads();
        }
        var task = _rootObj!.AddComponent<FBTask>();
        task.StartRoutine(task.Run(query, callback));
    }

    /// <summary>The address a query goes to: "/me" stands for the signed-in user.</summary>
    public static string Address(string query)
    {
        if (query.StartsWith("/me", StringComparison.Ordinal))
            query = "/" + AccessToken.UserId + query[3..];
        return GraphEndpoint + query + "&access_token=" + AccessToken.TokenString;
    }

    /// <summary>Runs one request across frames and removes itself afterwards.</summary>
    public sealed class FBTask : Behaviour
    {
        internal IEnumerator Run(string query, Action<GraphResult>? callback)
        {
            GraphResult? result = null;
            Backend.Social.Get(Address(query), response =>
                result = new GraphResult(response.Error, response.Text, response.Bytes));
            while (result == null)
                yield return null;
            try
            {
                callback?.Invoke(result);
            }
            finally
            {
                Destroy(this);
            }
        }
    }
}
