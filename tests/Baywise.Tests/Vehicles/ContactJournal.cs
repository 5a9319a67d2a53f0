using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

/// <summary>Writes every enter its object hears as "trigger Other (Tag)" or "collision Other (Tag)", reading the tag as it arrives.</summary>
public sealed class ContactJournal : Behaviour, ITriggerEnterHandler, ICollisionEnterHandler
{
    public List<string> Entries { get; } = new();

    public Action<GameObject>? OnTrigger { get; set; }

    public void OnTriggerEnter(GameObject other)
    {
        Entries.Add($"trigger {other.Name} ({other.Tag})");
        OnTrigger?.Invoke(other);
    }

    public void OnCollisionEnter(GameObject other) => Entries.Add($"collision {other.Name} ({other.Tag})");

    public static ContactJournal On(GameObject go) => go.GetComponent<ContactJournal>() ?? go.AddComponent<ContactJournal>();
}
