namespace Baywise.Engine;

/// <summary>A running timed routine. It yields null for the next frame, a <see cref="WaitForSeconds"/>, or another routine to wait for.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<object?> body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }
    internal IEnumerator<object?> Body { get; }
    internal double ResumeAt;
    internal long ResumeFrame;
    internal Routine? WaitingOn;
    public bool IsDone { get; internal set; }
}
