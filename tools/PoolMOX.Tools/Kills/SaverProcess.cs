using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace PoolMOX.Tools.Kills;

/// <summary>A <see cref="BusySaver"/> in a process of its own, spoken to line by line.</summary>
internal sealed class SaverProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly Process process;
    private readonly StringBuilder errors = new();

    public SaverProcess(string folder, int seed, DateTimeOffset now)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Started as a library by the shared host, the tools must name themselves.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(SaverProcess).Assembly.Location);
        foreach (var argument in (string[])
            [KillsCommand.ChildName, folder, "--seed", $"{seed}", "--now", now.ToString("O", CultureInfo.InvariantCulture)])
            start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        process.BeginErrorReadLine();
    }

    /// <summary>What the game logged on starting, other than debug lines.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>Reads up to the next line that starts with the word, passing over the names of writes, and gives it.</summary>
    /// <exception cref="KillFailure">The game failed, ended, or said something else.</exception>
    public string Expect(string word)
    {
        while (true)
        {
            var reading = process.StandardOutput.ReadLineAsync();
            if (!reading.Wait(Patience))
                throw new KillFailure($"The game said nothing for {Patience.TotalMinutes} minutes while it was to say '{word}'.");
            var line = reading.Result;
            if (line is null)
            {
                process.WaitForExit();
                throw new KillFailure($"The game ended with {process.ExitCode} while it was to say '{word}'. {errors}".Trim());
            }
            if (line.StartsWith($"{BusySaver.Logged} ", StringComparison.Ordinal))
                Logged.Add(line[(BusySaver.Logged.Length + 1)..]);
            else if (line.StartsWith(word, StringComparison.Ordinal))
                return line;
            else if (line.StartsWith(BusySaver.Writing, StringComparison.Ordinal))
                continue;
            else
                throw new KillFailure($"The game said '{line}' where it was to say '{word}'.");
        }
    }

    public void Send(string line) => process.StandardInput.WriteLine(line);

    /// <summary>Sends SIGKILL, which the game cannot catch, and waits until it is gone.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public int WaitForExit()
    {
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }
}
