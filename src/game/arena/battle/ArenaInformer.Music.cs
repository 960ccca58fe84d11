using Stage;
using Vorn.Sound;

namespace Tovik.Informers;

// The arena's music themes, one after another on music channel 0, in unscaled time.
public partial class ArenaInformer
{
    private const int MusicChannel = 0;

    private AudioInfo? _musicInfo;
    private int _currentTrack;
    private int _tracksCount;
    private Tween? _musicTrackTween;

    private void StartMusic()
    {
        var themes = ArenaVisualData?.MusicThemes;
        if (themes == null || themes.Length == 0)
            return;
        _currentTrack = Random.Range(0, themes.Length);
        PlayCurrentTrack();
    }

    /// <summary>Plays the current theme, looping, and checks again when its clip has played once.</summary>
    private void PlayCurrentTrack()
    {
        _musicInfo = SoundUtil.PlayFlow(ArenaVisualData!.MusicThemes![_currentTrack], MusicChannel, 1, true);
        // A muted channel, or one already playing this theme, starts nothing: nothing is scheduled, and an
        // unmuted channel resumes its last theme by itself.
        if (_musicInfo is not { Clip: { } clip })
            return;
        _musicTrackTween = Tweens.Delay(clip.Length, OnTrackPlayed).SetUpdate(unscaled: true).SetTarget(this);
    }

    private void OnTrackPlayed()
    {
        _tracksCount++;
        CheckTracks();
    }

    /// <summary>Once the battle's plays reach the asset's count, stops and starts the next theme after the delay.</summary>
    private void CheckTracks()
    {
        if (!IsAlive() || ArenaVisualData is not { } visual || _tracksCount < visual.TrackPlaysCount)
            return;
        SoundUtil.StopFlow(MusicChannel);
        if (visual.TrackDelayDuration > 0)
        {
            _musicTrackTween = Tweens.Delay(visual.TrackDelayDuration, () =>
            {
                if (IsAlive())
                    NextTrack();
            }).SetUpdate(unscaled: true).SetTarget(this);
        }
        else
        {
            NextTrack();
        }
    }

    private void NextTrack()
    {
        _currentTrack = (_currentTrack + 1) % ArenaVisualData!.MusicThemes!.Length;
        PlayCurrentTrack();
    }
}
