/*
 * Gives each source a voice, made on its first Play and kept until the source is destroyed, needs
 * another kind of voice or the output is disposed. Play sets gain and pitch and starts the voice;
 * Update then reapplies both every frame, feeds the voice and disposes those of destroyed sources.
 * The master and channel setters only store a number, which reaches a sounding voice when its gain
 * is next computed, at the latest in Update for an active source. Voices draw on the shared clip
 * bank, so they are disposed before it, and the audio device closes last.
 */
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// Sound through raylib. Without a sound device it stays silent: <see cref="IsAvailable"/> is false and every call
/// is a no-op. Each source plays through its own voice, at master × channel × source volume and the source's pitch;
/// looping sources stream.
/// <see cref="Update"/> must run once a frame.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    readonly Dictionary<AudioSource, AudioVoice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();
    /// <summary>
    /// Indexed by the enum's numeric value, so the channels must be numbered from 0 without gaps.
    /// </summary>
    readonly float[] _channelVolume = new float[Enum.GetValues<AudioChannel>().Length];
    readonly ClipBank _clips = new();
    float _master = 1f;
    bool _disposed;

    public RaylibAudioOutput(ILog log)
    {
        Array.Fill(_channelVolume, 1f);
        try
        {
            // The device search is noisy when it finds nothing; the one line below says what it found.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            try
            {
                // Standard error is silenced only during device start-up; the finally block
                // restores raylib's warnings even if the library fails to load.
                using (QuietStderr.Begin())
                    Raylib.InitAudioDevice();
            }
            finally
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            IsAvailable = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Error($"Sound is off: the audio library could not be loaded ({e.Message}).");
            return;
        }
        // Set before any voice exists, because raylib applies the default size only to streams
        // loaded afterwards.
        if (IsAvailable)
            Raylib.SetAudioStreamBufferSizeDefault(StreamVoice.ChunkFrames);
        else
            log.Warn("No sound device was found; the game runs silent.");
    }

    public bool IsAvailable { get; }

    public float MasterVolume
    {
        get => _master;
        set => _master = ClampVolume(value);
    }

    public float EffectsVolume
    {
        get => GetChannelVolume(AudioChannel.Effects);
        set => SetChannelVolume(AudioChannel.Effects, value);
    }

    public float MusicVolume
    {
        get => GetChannelVolume(AudioChannel.Music);
        set => SetChannelVolume(AudioChannel.Music, value);
    }

    public float GetChannelVolume(AudioChannel channel) => _channelVolume[(int)channel];

    public void SetChannelVolume(AudioChannel channel, float volume) => _channelVolume[(int)channel] = ClampVolume(volume);

    /// <summary>
    /// Math.Clamp passes NaN through, so it is turned into silence first.
    /// </summary>
    static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    public void Play(AudioSource source, AudioClip clip)
    {
        if (!IsAvailable || _disposed || clip.Samples.Length == 0 || clip.SampleRate <= 0)
            return;
        var voice = VoiceFor(source, clip);
        voice.Volume = source.Volume;
        // Remembered so that Update does not mistake the volume just applied for a new change.
        voice.SourceVolumeSeen = source.Volume;
        voice.ApplyGain(Gain(source, voice));
        voice.ApplyPitch(source.Pitch);
        voice.Play();
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
            voice.Stop();
    }

    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var voice) && voice.IsPlaying;

    /// <summary>
    /// Changes the voice only, not source.Volume. With source.Volume at 0.8, SetVolume(0.2) holds
    /// through later updates until source.Volume takes another value or Play starts the source
    /// again.
    /// </summary>
    public void SetVolume(AudioSource source, float volume)
    {
        if (!_voices.TryGetValue(source, out var voice))
            return;
        voice.Volume = Math.Max(volume, 0f);
        voice.ApplyGain(Gain(source, voice));
    }

    public void SetPitch(AudioSource source, float pitch)
    {
        // Written to the source even without a voice, since Update and Play take the pitch from
        // there and would overwrite a value kept only in the voice.
        source.Pitch = pitch;
        if (_voices.TryGetValue(source, out var voice))
            voice.ApplyPitch(source.Pitch);
    }

    /// <summary>
    /// Once a frame: tops up looping streams, follows volume and pitch changes, and lets go of sources that were
    /// destroyed or hidden.
    /// </summary>
    public void Update()
    {
        foreach (var (source, voice) in _voices)
        {
            var owner = source.GameObject;
            if (owner.IsDestroyed)
            {
                // Removal waits until the loop ends, so the dictionary is not changed while it is
                // being walked.
                _gone.Add(source);
                continue;
            }
            if (!owner.ActiveInHierarchy)
            {
                if (voice.IsPlaying)
                    voice.Stop();
                // A hidden source's voice is stopped but kept, so a later Play can reuse it.
                continue;
            }
            // Compared with the last value seen, not with voice.Volume, which SetVolume may have
            // set apart from the source.
            if (source.Volume != voice.SourceVolumeSeen)
            {
                voice.SourceVolumeSeen = source.Volume;
                voice.Volume = Math.Max(source.Volume, 0f);
            }
            voice.ApplyGain(Gain(source, voice));
            voice.ApplyPitch(source.Pitch);
            voice.Pump(source.Loop);
        }
        foreach (var source in _gone)
        {
            _voices[source].Dispose();
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    /// <summary>
    /// Master 0.5, channel 0.8 and voice 0.5 give 0.2.
    /// </summary>
    float Gain(AudioSource source, AudioVoice voice) => _master * _channelVolume[(int)source.Channel] * voice.Volume;

    AudioVoice VoiceFor(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            // The loop flag decides the voice's class, so a change of it, like a different clip
            // object, needs a new voice. A change made during playback therefore switches class
            // only at the next Play.
            if (ReferenceEquals(voice.Clip, clip) && voice.Loops == source.Loop)
                return voice;
            voice.Stop();
            voice.Dispose();
        }
        voice = source.Loop ? new StreamVoice(clip, _clips.Pcm(clip)) : new SoundVoice(clip, _clips.Sound(clip));
        _voices[source] = voice;
        return voice;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var voice in _voices.Values)
        {
            voice.Stop();
            voice.Dispose();
        }
        _voices.Clear();
        // Without a device Play returns before it touches the clip bank, so there is nothing to
        // release or close.
        if (!IsAvailable)
            return;
        _clips.Dispose();
        Raylib.CloseAudioDevice();
    }
}
