namespace PoolMOX.Engine.Tests;

/// <summary>A component that writes down every callback and pointer event it gets.</summary>
public class Probe(List<string> notes, string name = "") : Component
{
    public Action? WhenCreated { get; init; }

    /// <summary>Hears what each note is of, right after it is written.</summary>
    public Action<string>? WhenNoted { get; set; }

    protected void Note(string what)
    {
        notes.Add($"{name} {what}".Trim());
        WhenNoted?.Invoke(what);
    }

    protected override void OnCreate()
    {
        Note("create");
        WhenCreated?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");
}
