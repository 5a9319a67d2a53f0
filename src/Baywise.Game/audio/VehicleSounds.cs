using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Audio;

/// <summary>Gives a drivable vehicle its engine, tyre and crash sounds, each with its own source on the effects channel.</summary>
public static class VehicleSounds
{
    /// <summary>Each kind's engine voice, by the kind's number, from the hatchback: SUV, quad bike, tuk-tuk, limousine, motorbike.</summary>
    static readonly float[] EnginePitch = { 1f, 0.8f, 1.35f, 1.2f, 0.85f, 1.5f };

    public static void Attach(GameObject root, CarController car, int kind)
    {
        root.AddComponent(new EngineSound
        {
            Car = car,
            Source = Source(root, "EngineSound", GameSounds.EngineLoop, loop: true),
            BasePitch = EnginePitch[Math.Clamp(kind, 0, EnginePitch.Length - 1)],
        });
        root.AddComponent(new TyreSound { Car = car, Source = Source(root, "TyreSound", GameSounds.TyreScreech, loop: true) });
        root.AddComponent(new ImpactSound { Car = car, Source = Source(root, "ImpactSound", GameSounds.Crash, loop: false) });
    }

    static AudioSource Source(GameObject root, string name, AudioClip clip, bool loop)
    {
        var holder = root.Scene.CreateObject(name, root);
        return holder.AddComponent(new AudioSource { Clip = clip, Loop = loop, Channel = AudioChannel.Effects });
    }
}
