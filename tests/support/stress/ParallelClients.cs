namespace Vardelin.Testing.Stress;

/// <summary>
/// Steps a world's clients side by side, each on a thread of its own, one frame at a time. A client that spends a
/// long frame loading an arena then holds up only itself. The world's network orders what they send by link and
/// count, never by which thread came first, so the run is the same as on one thread. Between frames all threads
/// wait, so the test thread may call into any client as before.
/// </summary>
sealed class ParallelClients(TestWorld world) : IDisposable
{
    readonly Dictionary<TestClient, Worker> _workers = [];

    /// <summary>One world frame, as <see cref="TestWorld.Frame"/> steps it, with the clients side by side.</summary>
    public void Frame()
    {
        world.BeginFrame();
        var stepping = new List<Worker>();
        foreach (var client in world.Clients)
        {
            if (client.HasQuit)
                continue;
            if (!_workers.TryGetValue(client, out var worker))
                _workers[client] = worker = new Worker(client);
            worker.Go();
            stepping.Add(worker);
        }
        foreach (var worker in stepping)
            worker.Wait();
    }

    public void Dispose()
    {
        foreach (var worker in _workers.Values)
            worker.Dispose();
    }

    sealed class Worker : IDisposable
    {
        readonly TestClient _client;
        readonly SemaphoreSlim _go = new(0);
        readonly SemaphoreSlim _done = new(0);
        readonly Thread _thread;
        Exception? _failure;
        volatile bool _stopping;

        public Worker(TestClient client)
        {
            _client = client;
            _thread = new Thread(Loop) { IsBackground = true, Name = "client " + client.Name };
            _thread.Start();
        }

        public void Go() => _go.Release();

        public void Wait()
        {
            _done.Wait();
            if (_failure is { } failure)
            {
                _failure = null;
                throw new InvalidOperationException($"{_client.Name} failed in its frame.", failure);
            }
        }

        void Loop()
        {
            var adopted = false;
            while (true)
            {
                _go.Wait();
                if (_stopping)
                    return;
                try
                {
                    // The client's log takes this thread for its main one, as the program's own would be.
                    if (!adopted)
                        _client.Agent.AdoptThread();
                    adopted = true;
                    _client.Tick();
                }
                catch (Exception failure)
                {
                    _failure = failure;
                }
                _done.Release();
            }
        }

        public void Dispose()
        {
            _stopping = true;
            _go.Release();
            if (!_thread.Join(TimeSpan.FromSeconds(5)))
                return;
            _go.Dispose();
            _done.Dispose();
        }
    }
}
