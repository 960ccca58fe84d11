namespace Stage;

/// <summary>The one source of time that <see cref="Time"/> reads, so tests can outrun real time.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed start; never goes backwards.</summary>
    double Now { get; }
}
