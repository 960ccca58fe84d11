namespace Sembrix;

/// <summary>
/// Hands answers that arrive on any thread to the main thread, in the order the calls were made. A call made during
/// one <see cref="Dispatch"/> is answered by a later one, so no answer ever runs inside the frame that asked.
/// </summary>
public sealed class AnswerQueue
{
    private readonly Queue<Slot> _waiting = new();
    private long _generation;

    public int Waiting => _waiting.Count;

    /// <summary>Calls whose answers have not arrived yet; main thread only.</summary>
    public int Unanswered
    {
        get
        {
            var count = 0;
            foreach (var slot in _waiting)
                count += slot.TryTake(out _) ? 0 : 1;
            return count;
        }
    }

    /// <summary>Keeps the place of one answer; main thread only.</summary>
    public Slot Reserve()
    {
        var slot = new Slot(_generation);
        _waiting.Enqueue(slot);
        return slot;
    }

    /// <summary>Runs, in order, the answers that have arrived, up to the first still due; main thread only.</summary>
    public void Dispatch()
    {
        var generation = ++_generation;
        while (_waiting.TryPeek(out var slot) && slot.Generation < generation && slot.TryTake(out var answer))
        {
            _waiting.Dequeue();
            try
            {
                answer();
            }
            catch (Exception exception)
            {
                // As with any hook: logged, and the other answers still run.
                Stage.Log.Exception(exception);
            }
        }
    }

    /// <summary>The place of one answer; the first <see cref="Complete"/> wins, so it runs exactly once.</summary>
    public sealed class Slot(long generation)
    {
        private Action? _answer;

        internal long Generation { get; } = generation;

        public void Complete(Action answer) => Interlocked.CompareExchange(ref _answer, answer, null);

        internal bool TryTake(out Action answer)
        {
            answer = Volatile.Read(ref _answer)!;
            return answer is not null;
        }
    }
}
