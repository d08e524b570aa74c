using System.Diagnostics;
using System.Runtime.Versioning;

namespace PoolMOX.Desktop.Tests;

/// <summary>
/// The program starting on its data folder, run as a player runs it. The runs have no display, so each one that gets past its
/// data folder ends where the window would open.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    private const string NoDisplay = "Cannot open a window: there is no display.";

    // Built in the same configuration as the tests, through their reference to it.
    private static readonly string Program = Path.Combine(
        AppContext.BaseDirectory.Replace(Path.Combine("tests", "PoolMOX.Desktop.Tests"), Path.Combine("src", "PoolMOX.Desktop")),
        "PoolMOX.Desktop");

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly string folder = Directory.CreateTempSubdirectory("poolmox-desktop-").FullName;

    private string Log => Path.Combine(folder, DataFolder.LogName);

    private string PreviousLog => Path.Combine(folder, DataFolder.PreviousLogName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_copy_says_in_one_line_that_the_folder_is_in_use_and_leaves_the_first_and_its_logs_alone()
    {
        Start();
        File.WriteAllText(Log, "A line of the first copy\n");
        File.WriteAllText(PreviousLog, "A line of the run before it\n");

        using (DataFolder.Take(folder))
        {
            var (code, said) = Start();

            Assert.NotEqual(0, code);
            Assert.Equal([$"The data folder '{folder}' is in use by another copy of the game."], said);
            Assert.Equal("A line of the first copy\n", File.ReadAllText(Log));
            Assert.Equal("A line of the run before it\n", File.ReadAllText(PreviousLog));
        }

        // The lock's file stays behind, as it does after a copy is killed, and keeps nobody out.
        Assert.Equal([NoDisplay], Start().Said);
        Assert.Equal("A line of the first copy\n", File.ReadAllText(PreviousLog));
    }

    [Fact]
    public void Each_start_keeps_the_last_run_s_log_beside_its_own_and_no_older_one()
    {
        File.WriteAllText(Log, "A line of the last run\n");
        Start();
        Assert.Equal("A line of the last run\n", File.ReadAllText(PreviousLog));

        File.WriteAllText(Log, "A line of this run\n");
        Assert.Equal([NoDisplay], Start().Said);

        Assert.Equal("A line of this run\n", File.ReadAllText(PreviousLog));
        Assert.DoesNotContain("line", File.ReadAllText(Log));
        Assert.Equal(["game.lock", DataFolder.LogName, DataFolder.PreviousLogName],
            Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_last_log_that_cannot_be_kept_is_said_in_the_new_one_and_stops_nothing()
    {
        File.WriteAllText(Log, "A line of the last run\n");
        Directory.CreateDirectory(PreviousLog);

        Assert.Equal([NoDisplay], Start().Said);

        Assert.Contains(" Warning: The last run's log could not be kept: ", File.ReadAllText(Log));
    }

    [Fact]
    public void A_folder_that_takes_no_new_file_is_refused_at_the_start_though_its_log_can_be_written()
    {
        Start();
        using (NoNewFiles())
        {
            File.AppendAllText(Log, "");
            var (code, said) = Start();

            Assert.NotEqual(0, code);
            Assert.StartsWith($"Cannot write to the data folder '{folder}': ", Assert.Single(said));
        }
    }

    [Fact]
    public void A_first_start_on_a_disk_that_takes_no_more_bytes_is_refused_and_leaves_no_file_of_its_check()
    {
        var (code, said) = Start(onFullDisk: true);

        Assert.NotEqual(0, code);
        Assert.StartsWith($"Cannot write to the data folder '{folder}': ", Assert.Single(said));
        Assert.Equal(["game.lock"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Runs the program as a player does. On a full disk, a file can be made but takes no byte: the system's limit on the size
    /// of a file is 0, and the signal that a write past it sends is ignored, so the write fails as on a disk with no room.
    /// </summary>
    private (int Code, string[] Said) Start(bool onFullDisk = false)
    {
        string[] arguments = ["--data-dir", folder, "--scene", "Kit"];
        var start = onFullDisk
            ? new ProcessStartInfo("sh", ["-c", """trap "" XFSZ; ulimit -f 0; exec "$0" "$@" """, Program, .. arguments])
            : new ProcessStartInfo(Program, arguments);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // The runtime maps its code through a file of its own unless told not to, and that file would be held to the limit too.
        if (onFullDisk)
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var run = Process.Start(start)!;
        _ = run.StandardOutput.ReadToEndAsync();
        var said = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(Patience))
        {
            run.Kill();
            Assert.Fail($"The program was still running after {Patience.TotalMinutes} minute.");
        }
        return (run.ExitCode, said.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Makes the folder refuse new entries while its files can still be written. Permissions don't bind root, but an
    /// immutable folder does, where the system lets root make one.
    /// </summary>
    private Folder NoNewFiles()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new(() => File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));
        }
        if (Chattr("+i") is { } refusal)
            Assert.Skip($"Run as root, where only an immutable folder refuses new files, and this system makes none: {refusal}");
        return new(() => Chattr("-i"));
    }

    private string? Chattr(string change)
    {
        try
        {
            using var run = Process.Start(new ProcessStartInfo("chattr", [change, folder]) { RedirectStandardError = true })!;
            var said = run.StandardError.ReadToEnd();
            run.WaitForExit();
            return run.ExitCode == 0 ? null : said.Trim();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return exception.Message;
        }
    }

    private sealed class Folder(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
