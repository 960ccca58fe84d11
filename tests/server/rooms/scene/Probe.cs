using System.Globalization;
using Quorel;
using Stage;

namespace Vardelin.Server.Tests.Rooms.Scene;

/// <summary>A component that writes down the calls and states its view brings, and whether it had started then.</summary>
internal sealed class Probe : Behaviour, IQuorelCallTarget, IQuorelObservable
{
    private static readonly QuorelCalls<Probe> Calls = new QuorelCalls<Probe>()
        .Add("Hit", static (probe, args, info) => probe.Heard.Add(string.Create(CultureInfo.InvariantCulture,
            $"Hit {args[0]} from {info.Sender?.Id}")))
        .Add("Chain", static (probe, args, info) =>
        {
            probe.Heard.Add($"Chain {args[0]}");
            // A call made from inside a call that ran here: the others must still get the outer one first.
            probe.View.RPC("Hit", RpcTarget.Others, args[0]);
        });

    public List<string> Heard { get; } = [];

    public bool Started { get; private set; }

    /// <summary>The state value, written by the deciding client and read by the others.</summary>
    public int Value { get; set; }

    /// <summary>How many states have been read.</summary>
    public int Reads { get; private set; }

    public bool CallsWhenDestroyed { get; set; }

    public bool? CallWhenDestroyedWent { get; private set; }

    public QuorelView View => GetComponent<QuorelView>()!;

    public bool ReceiveCall(string method, object?[] args, QuorelMessageInfo info)
    {
        var known = Calls.TryRun(this, method, args, info);
        if (known)
            Heard[^1] += Started ? "" : " before start";
        return known;
    }

    public IEnumerable<string> CallNames => Calls.Names;

    public void OnQuorelSerializeView(QuorelStream stream, QuorelMessageInfo info)
    {
        if (stream.IsWriting)
            stream.SendNext(Value);
        else if (stream.ReceiveNext() is int value)
        {
            Value = value;
            Reads++;
        }
    }

    protected override void OnStarted() => Started = true;

    protected override void OnDestroyed()
    {
        if (CallsWhenDestroyed)
            CallWhenDestroyedWent = View.RPC("Hit", RpcTarget.All, "farewell");
    }
}

/// <summary>The templates the tests instantiate, registered under their resource paths.</summary>
internal static class Templates
{
    public const string Unit = "Tests/Unit";
    public const string Sleeper = "Tests/Sleeper";
    public const string Walker = "Tests/Walker";
    public const string Belfry = "Tests/Belfry";

    /// <summary>An object with a view in the given mode that observes a probe, switched on or off.</summary>
    public static void Register(ViewSynchronization mode = ViewSynchronization.Unreliable)
    {
        Assets.Register(Unit, () => Make("Unit", mode, active: true, probeOn: true));
        Assets.Register(Sleeper, () => Make("Sleeper", mode, active: false, probeOn: false));
        Assets.Register(Walker, () =>
        {
            var root = new SceneObject("Walker");
            var view = root.AddComponent<QuorelView>();
            view.Synchronization = mode;
            view.AddObserved(root.AddComponent<QuorelTransformView>());
            return root;
        });
        // The bell stands before the probe, so that the order of the calls' numbers is not that of the components.
        Assets.Register(Belfry, () =>
        {
            var root = new SceneObject("Belfry");
            root.AddComponent<QuorelView>().Synchronization = mode;
            root.AddComponent<Bell>();
            root.AddComponent<Probe>();
            return root;
        });
    }

    private static SceneObject Make(string name, ViewSynchronization mode, bool active, bool probeOn)
    {
        var root = new SceneObject(name);
        var view = root.AddComponent<QuorelView>();
        view.Synchronization = mode;
        var probe = root.AddComponent<Probe>();
        probe.Enabled = probeOn;
        view.AddObserved(probe);
        root.SetActive(active);
        return root;
    }
}
