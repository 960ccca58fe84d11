using Stage;

namespace Quorel;

// Remote calls. A call reaches every component of the view's object that lists it, whether the object is active
// or not, the component switched on or not, and before the object's first frame.
public sealed partial class QuorelView
{
    /// <summary>
    /// Calls a method of this view's object on the given clients. One that includes the caller runs here inside
    /// this call, after the copy for the others is queued. False when it went nowhere: outside a room, or while the
    /// view is being torn down, which makes calls from destruction hooks harmless.
    /// </summary>
    public bool RPC(string method, RpcTarget target, params object?[] args)
    {
        if (IsGone || ViewId == 0)
            return false;
        return Client.Call(this, method, target, args);
    }

    /// <summary>Calls a method of this view's object on one player's client.</summary>
    public bool RPC(string method, QuorelPlayer target, params object?[] args)
    {
        if (IsGone || ViewId == 0)
            return false;
        return Client.Call(this, method, target, args);
    }

    public void ReceiveCall(string method, object?[] args, QuorelMessageInfo info)
    {
        if (IsGone)
            return;
        var answered = false;
        foreach (var target in SceneObject.GetComponents<IQuorelCallTarget>())
        {
            try
            {
                answered |= target.ReceiveCall(method, args, info);
            }
            catch (Exception error)
            {
                // One failing handler leaves the others of the object to run, as a failing hook does.
                Log.Exception(error);
                answered = true;
            }
        }

        if (!answered)
            Log.Warning($"No component of '{Name}' answers the call {method}");
    }
}
