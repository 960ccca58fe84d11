using System;
using Vardelin.Protocol.Chat;

namespace DalvexLib.ChatClient;

/// <summary>One piece of background work of the chat client, completed on the main thread.</summary>
public sealed class ChatJob
{
    /// <summary>Set last by the worker, after the outcome; read by the main thread.</summary>
    public volatile bool jobDone;

    private readonly Func<ChatJob, bool>? _job;
    private readonly Action<bool>? _onComplete;
    private readonly ChatProtocol? _chatProtocol;
    private bool _success;
    private bool _dropped;

    public ChatJob(Func<ChatJob, bool> job, Action<bool>? onComplete, ChatProtocol? chatProtocol)
    {
        _job = job;
        _onComplete = onComplete;
        _chatProtocol = chatProtocol;
    }

    public ChatJob(Func<ChatJob, bool> job, ChatProtocol? chatProtocol)
        : this(job, null, chatProtocol)
    {
    }

    public ChatJob()
    {
    }

    /// <summary>The packet the job sends, if it sends one.</summary>
    public ChatProtocol? ChatProtocol => _chatProtocol;

    /// <summary>A stepped client's job: what it does when it is started, before it is run.</summary>
    internal Action? Start { get; init; }

    /// <summary>A stepped client's job: whether it can run now without waiting; always, when absent.</summary>
    internal Func<bool>? Ready { get; init; }

    /// <summary>Marks the work as given up with its connection: it completes without a word.</summary>
    internal void Drop() => _dropped = true;

    /// <summary>Runs the work; on a pool thread.</summary>
    public void DoJob()
    {
        try
        {
            _success = _job?.Invoke(this) ?? false;
        }
        catch (Exception error)
        {
            ChatClientUdrel.LogError(error.ToString());
            _success = false;
        }

        jobDone = true;
    }

    /// <summary>Tells the completion the outcome; on the main thread, once the job is done.</summary>
    public void NotifyComplete()
    {
        if (!_dropped)
            _onComplete?.Invoke(_success);
    }
}
