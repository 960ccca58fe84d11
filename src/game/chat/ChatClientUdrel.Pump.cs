using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;

namespace DalvexLib.ChatClient;

public sealed partial class ChatClientUdrel
{
    private readonly List<Incoming> _incomingBatch = [];

    /// <summary>The per-frame pump: job completions, at most one new job, then the packets that arrived.</summary>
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
            ThreadPool.QueueUserWorkItem(static job => job.DoJob(), next, false);
        }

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
