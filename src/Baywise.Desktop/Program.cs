/*
 * Joins the parent console before Console.Out is first used, then returns GameApp.Run's result as
 * the exit code.
 */
using Baywise.Game.App;

namespace Baywise.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ParentConsole.Join();
        return GameApp.Run(args, new RaylibWindowFactory(), Console.Out, Console.Error);
    }
}
