using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;

namespace DalvexLib.ChatClient;

public sealed partial class ChatClientUdrel
{
    private readonly List<Incoming> _incomingBatch = [];

    /// <summary>
    /// The per-frame pump: job completions, at most one new job, then the packets that arrived. A stepped client
    /// polls its link and runs its jobs that can go before it takes the packets.
    /// </summary>
    public void Update()
    {
        for (var i = 0; i < _currentJobs.Count;)
        {
            var job = _currentJobs[i];
            if (!job.jobDone)
            {
                i++;
                continue;
            }

            _currentJobs.RemoveAt(i);
            job.NotifyComplete();
        }

        if (_todoJobs.Count > 0 && _currentJobs.Count < MAX_JOBS)
        {
            var next = _todoJobs.Dequeue();
            _currentJobs.Add(next);
            if (Stepped)
                next.Start?.Invoke();
            else
                ThreadPool.QueueUserWorkItem(static job => job.DoJob(), next, false);
        }

        if (Stepped)
            Step();

        lock (_incomingMessagesLocker)
        {
            _incomingBatch.AddRange(_incomingMessages);
            _incomingMessages.Clear();
        }

        foreach (var (link, packet) in _incomingBatch)
        {
            // Whatever an ended attempt still brings is old news.
            if (link != _link)
                continue;
            try
            {
                if (packet is null)
                    OnLinkLost();
                else
                    ProcessPacket(packet);
            }
            catch (Exception error)
            {
                LogError("A packet could not be handled: " + error);
            }
        }

        _incomingBatch.Clear();
    }

    /// <summary>
    /// A stepped client's turn of its link and its jobs: what arrived is taken in, then every started job that can
    /// go at once runs, in the order started, so sends keep their order and none waits for another thread.
    /// </summary>
    private void Step()
    {
        _link?.Poll();
        foreach (var job in _currentJobs)
            if (!job.jobDone && (job.Ready?.Invoke() ?? true))
                job.DoJob();
    }

    /// <summary>
    /// A stepped client's connect: it starts the connect when started and is done once the link has its outcome,
    /// a failed attempt no sooner than <see cref="FailedAttemptTime"/> after it began, by the engine's clock, unless
    /// the link was ended meanwhile.
    /// </summary>
    private ChatJob SteppedConnectJob(ChatLink link)
    {
        var began = DateTime.MaxValue;
        return new ChatJob(_ => link.IsOpen, ok => OnConnectCompleted(link, ok), null)
        {
            Start = () =>
            {
                began = Stage.Time.UtcNow;
                link.Begin(_serverAddr ?? "", _serverPort);
            },
            Ready = () => link.IsOpen || link.IsEnded
                || (link.Settled && Stage.Time.UtcNow - began >= FailedAttemptTime),
        };
    }

    /// <summary>On the link's thread: a packet, or the end of the link.</summary>
    private void Receive(ChatLink link, Vardelin.Protocol.Chat.ChatProtocol? packet)
    {
        lock (_incomingMessagesLocker)
            _incomingMessages.Add(new Incoming(link, packet));
    }

    private bool ConnectJobWork(ChatLink link)
    {
        var clock = Stopwatch.StartNew();
        var connected = false;
        try
        {
            connected = link.Open(_serverAddr ?? "", _serverPort);
            return connected;
        }
        finally
        {
            if (!connected)
                link.WaitEnded(FailedAttemptTime - clock.Elapsed);
        }
    }

    private void OnConnectCompleted(ChatLink link, bool connected)
    {
        if (link != _link)
        {
            // An attempt given up meanwhile: it has been reported already and only ends its own peer.
            link.Shutdown();
            return;
        }

        if (connected)
        {
            if (_state == STATE.CONNECTING && _channel is not null)
            {
                _state = STATE.CONNECTED;
                SendLogin();
            }

            return;
        }

        _link = null;
        link.Shutdown();
        // The state changes first, so that a listener may connect again from inside the event.
        _state = STATE.DISCONNECTED;
        OnDisconnected();
    }

    /// <summary>The transport reports the connection gone: once connected, that is a disconnect.</summary>
    private void OnLinkLost()
    {
        if (_state == STATE.CONNECTED)
            Disconnect();
    }
}
