using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tests.Objects;

/// <summary>A behaviour that writes each lifecycle call it gets into a shared log.</summary>
public class Probe : Behaviour
{
    public List<string> log = new();
    public string id = "";
    public int calls;
    /// <summary>Leave lifecycle calls out of the log.</summary>
    public bool quiet;

    private void Note(string what) { if (!quiet) log.Add(id + ":" + what); }

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update@" + Time.frameCount);
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");

    public void Ping() { calls++; log.Add(id + ":" + "Ping@" + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)); }
    private void Hidden() { calls++; log.Add(id + ":Hidden"); }
    /// <summary>Delays the private operation, as a behaviour delays its own.</summary>
    public void InvokeHidden(float delay) => Invoke(Hidden, delay);
    public void Boom() => throw new InvalidOperationException("boom");
}
