using Baywise.Game.App;

namespace Baywise.Tests.App;

/// <summary>Runs the whole program in this process, as its command line would, and keeps what it printed.</summary>
public static class ProgramRun
{
    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = GameApp.Run(args, null, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
