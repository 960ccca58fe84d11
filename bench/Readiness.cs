using System.Buffers.Binary;
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// Waits on many sockets at once and tells which have something to read, so that a thread services only the
/// clients a datagram came for, the moment it came. Elsewhere than on Linux it reports every socket each millisecond.
/// </summary>
internal sealed partial class Readiness : IDisposable
{
    private const int EpollIn = 1;
    private const int EpollCtlAdd = 1;

    // The kernel packs its event record on x86-64 only: 4 bytes of flags, then 8 of data, aligned or not.
    private static readonly int Stride = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 12 : 16;
    private static readonly int DataOffset = Stride - 8;

    private readonly int _epoll = -1;
    private readonly byte[] _events;
    private readonly List<int> _tokens = [];

    public Readiness(int capacity)
    {
        _events = new byte[capacity * Stride];
        if (OperatingSystem.IsLinux() && (_epoll = EpollCreate(0)) < 0)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"epoll_create1 failed: {Marshal.GetLastPInvokeError()}"));
    }

    /// <summary>Watches <paramref name="socket"/>, reporting it as <paramref name="token"/>.</summary>
    public void Add(Socket socket, int token)
    {
        _tokens.Add(token);
        if (_epoll < 0)
            return;
        var record = new byte[16];
        BinaryPrimitives.WriteUInt32LittleEndian(record, EpollIn);
        BinaryPrimitives.WriteInt64LittleEndian(record.AsSpan(DataOffset), token);
        if (EpollControl(_epoll, EpollCtlAdd, (int)socket.Handle, record) != 0)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"epoll_ctl failed: {Marshal.GetLastPInvokeError()}"));
    }

    /// <summary>Waits up to <paramref name="timeoutMs"/>; gives the readable sockets' tokens and their count.</summary>
    public int Wait(int timeoutMs, int[] ready)
    {
        if (_epoll < 0)
        {
            Thread.Sleep(1);
            _tokens.CopyTo(0, ready, 0, Math.Min(ready.Length, _tokens.Count));
            return Math.Min(ready.Length, _tokens.Count);
        }

        var count = EpollWait(_epoll, _events, Math.Min(ready.Length, _events.Length / Stride), timeoutMs);
        // An interrupted wait (a signal, the runtime suspending threads) simply found nothing.
        for (var i = 0; i < count; i++)
            ready[i] = (int)BinaryPrimitives.ReadInt64LittleEndian(_events.AsSpan(i * Stride + DataOffset));
        return Math.Max(count, 0);
    }

    public void Dispose()
    {
        if (_epoll >= 0)
            _ = Close(_epoll);
    }

    [LibraryImport("libc", EntryPoint = "epoll_create1", SetLastError = true)]
    private static partial int EpollCreate(int flags);

    [LibraryImport("libc", EntryPoint = "epoll_ctl", SetLastError = true)]
    private static partial int EpollControl(int epoll, int operation, int descriptor, byte[] record);

    [LibraryImport("libc", EntryPoint = "epoll_wait", SetLastError = true)]
    private static partial int EpollWait(int epoll, [Out] byte[] events, int capacity, int timeoutMs);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
