namespace Stage;

/// <summary>The one source of time that <see cref="Time"/> reads, so that tests can run faster than real time.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed start; never goes backwards.</summary>
    double Now { get; }
}
