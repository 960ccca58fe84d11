/*
 * Maps the backend's operations to routes and gives them one shared path for sessions, call
 * limits, body parsing and errors. Map registers each operation through a Route, which wraps it in
 * Answer. Signed calls authenticate, spend from the caller's budget and only then read the body;
 * logins get the caller's address key instead. Answer turns the result, or whatever was thrown on
 * the way, into JSON, so operations refuse by throwing BackendException.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Backend;

namespace Vardelin.Server.Backend;

/// <summary>The backend over HTTP: every operation is a POST of a JSON body to /client/NAME.</summary>
public static class BackendEndpoints
{
    /// <summary>The header that carries the session ticket.</summary>
    public const string SessionHeader = "X-Session";

    /// <summary>
    /// Used for request bodies and answers alike. The web defaults write camel-case names and match
    /// names on reading without regard to case; a body nested deeper than 16 levels fails as
    /// invalid JSON.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { MaxDepth = 16 };

    public static void Map(IEndpointRouteBuilder app, BackendService service, Func<HttpContext, PortsAnswer> ports,
        CallBudget budget, ILogger log)
    {
        var client = app.MapGroup("/client");
        // This GET needs no session and spends no budget. It also bypasses Answer, so an exception
        // from ports does not become an ErrorAnswer.
        client.MapGet("/Ports", (HttpContext context) => Results.Json(ports(context), Json));

        var open = new Route(client, service, budget, log, Signed: false);
        // The copy shares the group, service, budget and log, and differs only in asking for a
        // session. An operation mapped through open by mistake would run with an empty account id.
        var signed = open with { Signed = true };
        open.PostFrom("LoginWithDevice", (string from, LoginWithDeviceRequest r) => service.LoginWithDevice(r, from));
        open.PostFrom("LoginWithSocial", (string from, LoginWithSocialRequest r) => service.LoginWithSocial(r, from));
        signed.Post("LinkDevice", (string id, LinkDeviceRequest r) => service.LinkDevice(id, r));
        signed.Post("LinkSocial", (string id, LinkSocialRequest r) => service.LinkSocial(id, r));
        signed.Post("UnlinkSocial", (string id, EmptyRequest _) => service.UnlinkSocial(id));
        // The account id is ignored here, but the call still needs a valid session and counts
        // against the caller's budget.
        signed.Post("GetTitleData", (string _, GetTitleDataRequest r) => Done(service.GetTitleData(r)));
        signed.Post("GetUserData", (string id, GetUserDataRequest r) => Done(service.GetUserData(id, r)));
        signed.Post("UpdateUserData", (string id, UpdateUserDataRequest r) => service.UpdateUserData(id, r));
        signed.Post("GetUserInventory", (string id, EmptyRequest _) => Done(service.GetUserInventory(id)));
        signed.Post("AddVirtualCurrency", (string id, CurrencyRequest r) => service.AddVirtualCurrency(id, r));
        signed.Post("SubtractVirtualCurrency",
            (string id, CurrencyRequest r) => service.SubtractVirtualCurrency(id, r));
        signed.Post("PurchaseItem", (string id, PurchaseItemRequest r) => service.PurchaseItem(id, r));
        signed.Post("ConsumeItem", (string id, ConsumeItemRequest r) => service.ConsumeItem(id, r));
        signed.Post("GetAccountInfo", (string _, GetAccountInfoRequest r) => Done(service.GetAccountInfo(r)));
        signed.Post("UpdateDisplayName", (string id, UpdateDisplayNameRequest r) => service.UpdateDisplayName(id, r));
        signed.Post("GetFriendsList", (string id, EmptyRequest _) => Done(service.GetFriendsList(id)));
        signed.Post("RemoveFriend", (string id, RemoveFriendRequest r) => service.RemoveFriend(id, r));
        signed.Post("ExecuteScript", (string id, ExecuteScriptRequest r) => service.ExecuteScript(id, r));
        signed.Post("GetRoomTicket", (string id, EmptyRequest _) => Done(service.GetRoomTicket(id)));
    }

    /// <summary>
    /// Lets service methods that return at once fit the Task-returning delegate. The service call
    /// runs inside the wrapped operation, so what it throws still reaches Answer.
    /// </summary>
    private static Task<T> Done<T>(T answer) => Task.FromResult(answer);

    /// <summary>Maps one operation; a signed one first turns the session header into the caller's account.</summary>
    private sealed record Route(
        RouteGroupBuilder Group, BackendService Service, CallBudget Budget, ILogger Log, bool Signed)
    {
        /// <summary>
        /// The cast matters: without it the lambda could bind to the RequestDelegate overload,
        /// which ignores the returned IResult and would send an empty response.
        /// </summary>
        public void Post<TRequest, TAnswer>(string name, Func<string, TRequest, Task<TAnswer>> operation) =>
            Group.MapPost("/" + name, (Func<HttpContext, Task<IResult>>)(context => Answer(context, Log, async () =>
            {
                // Authentication comes first because the budget is keyed by account id, so all
                // sessions of one account draw on the same budget. An exhausted caller is refused
                // before the body is parsed.
                var accountId = Signed ? Service.Authenticate(context.Request.Headers[SessionHeader]) : "";
                if (Signed && !Budget.TryTake(accountId))
                    throw new BackendException(BackendErrorCode.TooManyRequests, "Too many calls; slow down.");
                return await operation(accountId, await Body<TRequest>(context));
            })));

        /// <summary>Maps one operation that needs no session and is given the caller's address instead.</summary>
        public void PostFrom<TRequest, TAnswer>(string name, Func<string, TRequest, Task<TAnswer>> operation) =>
            Group.MapPost("/" + name, (Func<HttpContext, Task<IResult>>)(context => Answer(context, Log, async () =>
                await operation(AddressKey.Of(context.Connection.RemoteIpAddress), await Body<TRequest>(context)))));
    }

    private static async Task<T> Body<T>(HttpContext context)
    {
        try
        {
            // Null comes only from a body that is the JSON literal null. A body of no bytes at all
            // throws JsonException and gets the other message.
            return await JsonSerializer.DeserializeAsync<T>(context.Request.Body, Json, context.RequestAborted)
                ?? throw new BackendException(BackendErrorCode.InvalidParams, "The body is empty.");
        }
        catch (JsonException)
        {
            throw new BackendException(BackendErrorCode.InvalidParams, "The body is not valid JSON for this call.");
        }
    }

    private static async Task<IResult> Answer<T>(HttpContext context, ILogger log, Func<Task<T>> operation)
    {
        try
        {
            var answer = await operation();
            // The cast to object makes the serializer go by the answer's runtime type.
            return Results.Json((object?)answer, Json);
        }
        catch (BackendException refusal)
        {
            return Error(refusal.Code, refusal.Message);
        }
        catch (BadHttpRequestException bad)
        {
            // Keeps the status the web server chose, such as 413 for a body that is too large,
            // instead of the 400 that InvalidParams maps to.
            return Error(BackendErrorCode.InvalidParams, bad.Message, bad.StatusCode);
        }
        catch (Exception exception)
        {
            // Details go to the log only; the client gets a fixed text and status 500. This catch
            // must stay last, since it would swallow the two refusals above.
            log.LogError(exception, "{Path} failed", context.Request.Path);
            return Error(BackendErrorCode.InternalError, "The server failed; try again.", 500);
        }
    }

    /// <summary>
    /// A given status wins over the one derived from the code. InsufficientFunds, for example, has
    /// no line of its own and goes out as status 400 with errorCode 1059 and error
    /// "InsufficientFunds".
    /// </summary>
    private static IResult Error(BackendErrorCode code, string message, int? status = null) => Results.Json(
        new ErrorAnswer((int)code, code.ToString(), message), Json,
        statusCode: status ?? code switch
        {
            BackendErrorCode.NotAuthenticated => 401,
            BackendErrorCode.TooManyRequests => 429,
            _ => 400,
        });
}
