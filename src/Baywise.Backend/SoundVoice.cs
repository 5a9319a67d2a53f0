/*
 * Plays a clip once through a raylib alias, which shares the given sound's sample data but has its
 * own playback state, volume and pitch. The sound must therefore stay loaded until the voice is
 * disposed, which frees only the alias.
 */
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>A one-shot: an alias of the clip's sound, so sources sharing a clip play independently.</summary>
internal sealed class SoundVoice : AudioVoice
{
    readonly Sound _alias;

    public SoundVoice(AudioClip clip, Sound sound) : base(clip) => _alias = Raylib.LoadSoundAlias(sound);

    public override bool Loops => false;
    public override bool IsPlaying => Raylib.IsSoundPlaying(_alias);

    public override void Play() => Raylib.PlaySound(_alias);
    public override void Stop() => Raylib.StopSound(_alias);
    protected override void SetGain(float gain) => Raylib.SetSoundVolume(_alias, gain);
    protected override void SetPitch(float pitch) => Raylib.SetSoundPitch(_alias, pitch);
    public override void Dispose() => Raylib.UnloadSoundAlias(_alias);
}
