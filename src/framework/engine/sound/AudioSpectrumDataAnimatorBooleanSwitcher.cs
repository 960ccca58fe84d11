using System;
using Stage;

namespace Vorn.Sound;

/// <summary>Drives an animator flag from the loudness of an audio source; switches itself off when it falls silent.</summary>
public sealed class AudioSpectrumDataAnimatorBooleanSwitcher : Behaviour
{
    // One buffer for every switcher: they read it one after the other on the main thread.
    private static readonly float[] _spectrum = new float[256];

    [Authored] internal Animator? _animator;
    [Authored] internal string _booleanName = "";
    [Authored] internal AudioSource? _audioSource;

    public AudioSource? AudioSource
    {
        get => _audioSource;
        set => _audioSource = value;
    }

    protected override void OnFrame()
    {
        if (IsAlive(_audioSource))
        {
            _audioSource!.GetSpectrumData(_spectrum, 0, FftWindow.Rectangular);
            // Loud when the first band is above e to the power -10.
            _animator?.SetBool(_booleanName, MathF.Log(_spectrum[0]) + 10 > 0);
            if (_audioSource.IsPlaying)
            {
                return;
            }
        }
        _animator?.SetBool(_booleanName, false);
        Enabled = false;
    }
}
