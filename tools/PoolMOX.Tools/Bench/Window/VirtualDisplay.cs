using System.Diagnostics;

namespace PoolMOX.Tools.Bench;

/// <summary>An Xvfb display of its own, just so high that the game's window opens at 540 x 960.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly string name;

    public VirtualDisplay()
    {
        server = Start("Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "1280x1067x24");
        name = $":{server.StandardOutput.ReadLine()}";
    }

    public Process Start(string program, params IEnumerable<string> arguments) => Process.Start(
        new ProcessStartInfo(program, arguments)
        {
            Environment = { ["DISPLAY"] = name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    /// <summary>Runs a program to its end, and gives what it printed.</summary>
    public string Run(string program, params IEnumerable<string> arguments)
    {
        using var process = Start(program, arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Trim()
            : throw new InvalidOperationException($"{program} failed: {output}{process.StandardError.ReadToEnd()}");
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
