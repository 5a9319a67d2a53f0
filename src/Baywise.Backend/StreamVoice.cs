using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// A looping source, streamed so that the clip's end runs straight into its start with no gap. When the source
/// stops looping, the current pass plays out and the voice stops.
/// </summary>
internal sealed unsafe class StreamVoice : AudioVoice
{
    /// <summary>
    /// Frames per half of the stream's double buffer, set as raylib's default before streams are made. Raylib
    /// makes a half at least one device period long, and periods of a few thousand frames are common.
    /// </summary>
    public const int ChunkFrames = 8192;

    readonly AudioStream _stream;
    readonly short[] _pcm;
    readonly short[] _chunk = new short[ChunkFrames];
    int _position;
    int _silentChunks;
    bool _playing;

    public StreamVoice(AudioClip clip, short[] pcm) : base(clip)
    {
        _pcm = pcm;
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
    }

    public override bool Loops => true;
    public override bool IsPlaying => _playing;

    public override void Play()
    {
        Raylib.StopAudioStream(_stream);
        _position = 0;
        _silentChunks = 0;
        _playing = true;
        Pump(loop: true);
        Raylib.PlayAudioStream(_stream);
    }

    public override void Stop()
    {
        Raylib.StopAudioStream(_stream);
        _playing = false;
    }

    public override void Pump(bool loop)
    {
        while (_playing && Raylib.IsAudioStreamProcessed(_stream))
        {
            if (_silentChunks >= 1)
            {
                Stop();
                return;
            }
            FillChunk(loop);
            fixed (short* data = _chunk)
                Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    void FillChunk(bool loop)
    {
        int written = 0;
        while (written < ChunkFrames)
        {
            if (_position >= _pcm.Length)
            {
                if (!loop || _pcm.Length == 0)
                    break;
                _position = 0;
            }
            int count = Math.Min(ChunkFrames - written, _pcm.Length - _position);
            Array.Copy(_pcm, _position, _chunk, written, count);
            written += count;
            _position += count;
        }
        if (written < ChunkFrames)
            Array.Clear(_chunk, written, ChunkFrames - written);
        if (written == 0)
            _silentChunks++;
    }

    protected override void SetGain(float gain) => Raylib.SetAudioStreamVolume(_stream, gain);

    /// <summary>Raylib resamples the stream as it mixes, so a new pitch is heard at once, not after the buffered audio.</summary>
    protected override void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    public override void Dispose() => Raylib.UnloadAudioStream(_stream);
}
