/*
 * Puts SocialNetwork behind three HTTP routes and answers its refusals as JSON errors. Sign-in
 * reads its own body and catches its own failures, since its work is asynchronous. The two graph
 * reads run inside Graph, which catches a SocialException for both. Either way, Error shapes the
 * reply.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Vardelin.Server.Backend;

namespace Vardelin.Server.Social;

/// <summary>
/// The social network over HTTP: POST /social/signin, and the graph under /social/v3.2, where a user's name and
/// picture answer a token of that user only.
/// </summary>
public static class SocialEndpoints
{
    public const string GraphPath = "/social/v3.2";

    public static void Map(IEndpointRouteBuilder app, SocialNetwork social)
    {
        app.MapPost("/social/signin", async (HttpContext context) =>
        {
            try
            {
                // The body is read by hand so that malformed JSON throws inside this try. A body
                // of just null deserializes to null and becomes an empty request, which SignIn
                // refuses with 400 for its name.
                var request = await JsonSerializer.DeserializeAsync<SignInRequest>(
                    context.Request.Body, BackendEndpoints.Json, context.RequestAborted) ?? new SignInRequest(null, null);
                return Results.Json(
                    await social.SignIn(request, AddressKey.Of(context.Connection.RemoteIpAddress)),
                    BackendEndpoints.Json);
            }
            catch (JsonException)
            {
                return Error(400, "The body is not valid JSON.");
            }
            catch (SocialException refusal)
            {
                return Error(refusal.Status, refusal.Message);
            }
            catch (BadHttpRequestException bad)
            {
                return Error(bad.StatusCode, bad.Message);
            }
        });
        app.MapGet(GraphPath + "/{userId}", (string userId, string? fields, string? access_token) =>
            Graph(() => Results.Json(new { id = userId, name = social.Name(userId, access_token) })));
        app.MapGet(GraphPath + "/{userId}/picture", (string userId, string? type, string? access_token) =>
            Graph(() =>
            {
                // Called for its throw alone: a token that is not this user's ends the request
                // with 401 before any picture is drawn.
                social.Name(userId, access_token);
                // Each size divides evenly by the picture's five cells: 50, 100 and 200 give cells
                // of 10, 20 and 40 pixels.
                var size = type switch { "small" => 50, "large" => 200, _ => SocialPicture.NormalSize };
                return Results.Bytes(SocialPicture.Png(userId, size), "image/png");
            }));
    }

    private static IResult Graph(Func<IResult> answer)
    {
        try
        {
            return answer();
        }
        catch (SocialException refusal)
        {
            return Error(refusal.Status, refusal.Message);
        }
    }

    private static IResult Error(int status, string message) =>
        Results.Json(new { error = new { message, code = status } }, BackendEndpoints.Json, statusCode: status);
}
