namespace Baywise.Engine;

/// <summary>A sound player on an object: takes a clip, plays and stops it.</summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.25f, MaxPitch = 4f;

    float _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>Playback speed, and with it the pitch: 1 plays the clip as made, 2 an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    /// <summary>How many times <see cref="Play"/> has run, and with which clip last: what a test can hear.</summary>
    public int PlayCount { get; private set; }
    public string? LastPlayed { get; private set; }

    public bool IsPlaying => Runtime.Audio.IsPlaying(this);

    public void Play()
    {
        if (Clip is null)
            return;
        PlayCount++;
        LastPlayed = Clip.Name;
        Runtime.Audio.Play(this, Clip);
    }

    public void Stop() => Runtime.Audio.Stop(this);
}
