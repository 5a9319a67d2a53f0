using System.Globalization;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The player vehicle's contact rules: the finish stops the vehicle and reports success 3 s later; the front and
/// back sensor volumes touching an obstacle beep and move the gear hints; every collision with an obstacle costs a
/// hit, and one hit past the allowance fails the level. A collision is one contact with one obstacle: touching,
/// scraping along or pushing against a wall, however many pieces it is built of, is one hit until the vehicle has
/// been clear of it for a moment (see <see cref="ObstacleContacts"/>). The vehicle root and its "FrontCollider" and
/// "BackCollider" objects each carry one.
/// </summary>
public sealed class AllVehicleController : Behaviour, ITriggerEnterHandler, ICollisionEnterHandler
{
    public const float HitNoticeSeconds = 3f, SuccessDelaySeconds = 3f, BlinkSeconds = 0.3f, HitBlinkSeconds = 3f;

    public static AllVehicleController? instance;

    public GameObject? FrontCamera;
    public GameObject? BackCamera;
    public GameObject? DefaultCamera;
    public GameObject? ReverseLights;
    public GameObject? FrontLights;
    public GameObject? StartcameraPoint;
    public bool FrontHit, BackHit;
    public Material[] DamageColour = Array.Empty<Material>();
    public Material[] DeafultColour = Array.Empty<Material>();
    public Material[] HitColour = Array.Empty<Material>();
    public GameObject? HitObject;
    public bool Checker;
    int i = 1;
    int _hits;
    AllVehicleController? _counter;
    ObstacleContacts? _contacts;
    RigidBody2D? _body;

    /// <summary>
    /// The hits left. A vehicle's sensor volumes carry this behaviour too, and one of them is the one created
    /// last, so the count lives on the behaviour at the vehicle's root (which collisions reach) and every
    /// behaviour of the vehicle reads and writes that one: a revive through <see cref="instance"/> counts.
    /// </summary>
    public int NewHitCount
    {
        get => Counter._hits;
        set => Counter._hits = value;
    }

    AllVehicleController Counter => _counter ??= GameObject.Parent?.GetComponentInParent<AllVehicleController>()?.Counter ?? this;

    static GameManagerClassical Controller => GameManagerClassical.instance!;

    protected override void Awake() => instance = this;

    protected override void Start() => NewHitCount = Controller.TotalHits;

    /// <summary>The vehicle's contacts with obstacles, kept with the count at the vehicle's root.</summary>
    ObstacleContacts Contacts => Counter._contacts ??= new ObstacleContacts();

    protected override void FixedUpdate()
    {
        if (Counter != this || _contacts == null)
            return;
        _body ??= GetComponent<RigidBody2D>();
        _contacts.Step(_body, Time.FixedDeltaTime);
    }

    public void OnTriggerEnter(GameObject other)
    {
        var c = Controller;
        string tag = other.Tag;
        if (tag is "Finish" or "Finish_Point")
        {
            Play(c.AwsomeSound);
            if (GetComponent<RigidBody2D>() is { } body)
            {
                body.IsKinematic = true;
                body.Stop(); // a kinematic body keeps its velocity: stopped must mean stopped
            }
            if (GetComponent<CarController>() is { } car)
            {
                car.CanControl = false;
                car.EngineRunning = false;
            }
            Log.Debug("Finish " + other.Name);
            Log.Debug("Finish by " + GameObject.Name);
            c.VehicleController.SetActive(false);
            other.Tag = "Untagged";
            Invoke(nameof(Success), SuccessDelaySeconds);
        }
        if (tag == "crash" || (tag == "Barrier" && GameObject.Name == "FrontCollider"))
        {
            Log.Debug("Hit Front");
            SetHint(c.DriveGear, false);
            SetHint(c.ReverseGear, false);
            Play(c.SensorSound);
            SetHint(c.ReverseGear, false);
            SetHint(c.DriveGear, true);
        }
        if (tag == "crash" || (tag == "Barrier" && GameObject.Name == "BackCollider"))
        {
            Log.Debug("Hit Back");
            SetHint(c.DriveGear, false);
            SetHint(c.ReverseGear, false);
            Play(c.SensorSound);
            SetHint(c.DriveGear, false);
            SetHint(c.ReverseGear, true);
        }
    }

    /// <summary>True while a contact with the obstacle <paramref name="piece"/> is part of began in an earlier step.</summary>
    public bool InContactWith(GameObject piece) => Contacts.Ongoing(piece);

    public void OnCollisionEnter(GameObject other)
    {
        if (other.Tag is not ("crash" or "Barrier") || !Contacts.Begin(other))
            return;
        var c = Controller;
        Play(c.HitSound);
        NewHitCount--;
        c.HitCount.Text = NewHitCount.ToString(CultureInfo.InvariantCulture);
        if (NewHitCount < 0)
            c.HitCount.Text = "0";
        c.HitMessage.SetActive(true);
        // The level runs the notice's 3 s, not the vehicle: a vehicle hidden by a pause would hold its routines, and
        // the notice would stay up as long as the pause.
        c.StartCoroutine(HittingMessageOff());
        if (NewHitCount >= 0)
        {
            c.HitCount.Text = NewHitCount.ToString(CultureInfo.InvariantCulture);
            return;
        }
        c.HitCount.Text = "0";
        c.VehicleController.SetActive(false);
        c.Vehicle?.Rules.BackCamera?.SetActive(false);
        Fail();
    }

    public IEnumerator<object?> HittingMessageOff()
    {
        yield return new WaitForSeconds(HitNoticeSeconds);
        Controller.HitMessage.SetActive(false);
    }

    public void Fail() => Controller.FailGame();

    public void Success() => Controller.SuccessGame();

    public void HitBlink()
    {
        SetMaterials(HitColour);
        Invoke(nameof(DeafultColourBlink), HitBlinkSeconds);
    }

    public void DeafultColourBlink() => SetMaterials(DeafultColour);

    public void Blinking()
    {
        SetMaterials(DamageColour);
        i++;
        if (i > 8)
            Invoke(nameof(Fail), 0f);
        else
            Invoke(nameof(BlinkingTwo), BlinkSeconds);
    }

    public void BlinkingTwo()
    {
        SetMaterials(DeafultColour);
        Invoke(nameof(Blinking), BlinkSeconds);
    }

    void SetMaterials(Material[] materials)
    {
        if (HitObject?.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Materials = materials;
    }

    static void SetHint(GameObject hint, bool on)
    {
        if (hint.GetComponent<Animator>() is { } animator)
            animator.Enabled = on;
    }

    void Play(AudioClip? clip)
    {
        var source = Controller._audioSource;
        source.Clip = clip;
        source.Play();
    }
}
