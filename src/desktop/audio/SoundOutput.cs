using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>Plays Stage's voices on the audio device through one stereo stream, topped up every frame.</summary>
sealed unsafe class SoundOutput : IDisposable
{
    const int Rate = 44_100;
    const int BufferFrames = 2048;

    readonly VoiceMixer _mixer = new(Rate);
    readonly float[] _buffer = new float[BufferFrames * 2];
    readonly AudioStream _stream;

    public SoundOutput()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(Rate, 32, 2);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Takes this frame's voices and refills the stream where the device has used a buffer up.</summary>
    public void Update()
    {
        _mixer.Update(Stage.Audio.Voices);
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Mix(_buffer);
            fixed (float* data = _buffer)
                Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
