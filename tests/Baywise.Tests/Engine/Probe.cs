using Baywise.Engine;

namespace Baywise.Tests.Engine;

/// <summary>A behaviour that writes each lifecycle step it gets into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Id { get; set; } = "p";
    public int Calls { get; private set; }

    protected override void Awake() => Journal.Add(Id + ".Awake");
    protected override void OnEnable() => Journal.Add(Id + ".OnEnable");
    protected override void OnDisable() => Journal.Add(Id + ".OnDisable");
    protected override void Start() => Journal.Add(Id + ".Start");
    protected override void Update() => Journal.Add(Id + ".Update");
    protected override void OnDestroy() => Journal.Add(Id + ".OnDestroy");

    public void Ping() => Calls++;
    public void Ping2(int n) => Calls += n;

    public IEnumerator<object?> Steps(List<double> times, float wait)
    {
        times.Add(Runtime.Clock.Now);
        yield return new WaitForSeconds(wait);
        times.Add(Runtime.Clock.Now);
        yield return null;
        times.Add(Runtime.Clock.Now);
        yield return new WaitForSeconds(wait);
        times.Add(Runtime.Clock.Now);
    }
}
