namespace Stage;

/// <summary>The window laid over samples before a spectrum is taken; wider windows leak less between bands.</summary>
public enum FftWindow
{
    Rectangular,
    Triangle,
    Hamming,
    Hanning,
    Blackman,
}
