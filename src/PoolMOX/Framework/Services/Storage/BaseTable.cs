using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.Services;

/// <summary>A saved table: one record in memory, written back as JSON whenever it has changed.</summary>
public abstract class BaseTable<T> : IDataTable where T : class, IDataRecord, new()
{
    protected T Record = null!;

    /// <summary>Whether the record was made fresh during this run.</summary>
    protected bool isFirstInit;

    private bool holdsUnreadableFile;

    // A write that fails is told once, and then tried again quietly until one succeeds.
    private bool failureTold;

    protected Tables Name { get; set; }

    /// <summary>Whether the record has changed since it was last written.</summary>
    protected bool IsDirty { get; set; }

    public string Key => Name.ToString();

    public void Load()
    {
        if (Read(out var text, out var repaired) is { } saved)
        {
            Record = saved;
            IsDirty |= repaired.Count > 0;
            OnRead(repaired);
            PrepareWriting(() => JsonUtils.ParseWhole<T>(text!));
        }
        else
        {
            FirstInit();
            PrepareWriting(() => new T());
        }
        Record.PostLoad();
    }

    public virtual void FirstInit()
    {
        Record = Fresh();
        isFirstInit = true;
        IsDirty = true;
    }

    public virtual void PostInit() { }

    /// <summary>A fresh record, which a value of the wrong type in a saved record takes its place's value from.</summary>
    protected virtual T Fresh() => new();

    /// <summary>
    /// Runs when the record has been read from its file, before <see cref="IDataRecord.PostLoad"/>, with the values that its
    /// members could not hold and that were repaired, by field.
    /// </summary>
    protected virtual void OnRead(Dictionary<string, SavedRepairs.Repaired> repaired) { }

    /// <summary>
    /// A write that fails leaves the table changed, so that the next call tries again. The first failure in a row is logged.
    /// </summary>
    public void Save()
    {
        if (!IsDirty)
            return;
        try
        {
            SetUnreadableFileAside();
            DataManager.SaveData(Key, ToJson());
            IsDirty = false;
            failureTold = false;
        }
        catch (Exception exception)
        {
            if (!failureTold)
                Logger.Error($"Table:{Key} save failed, and is tried again until it succeeds. {exception.Message}");
            failureTold = true;
        }
    }

    public string ToJson() => JsonUtils.ToJson(Record);

    // The serializer readies a type on its first write, which would stall the frame of the first save by up to tens of
    // milliseconds. So a copy of the record, made afresh, is written once on another thread instead.
    private static void PrepareWriting(Func<T> copy) => _ = Task.Run(() => JsonUtils.WarmUp(copy()));

    private T? Read(out string? text, out Dictionary<string, SavedRepairs.Repaired> repaired)
    {
        text = null;
        repaired = [];
        if (SaveFiles.IsFolder(Key))
        {
            Logger.Error($"Table:{Key} cannot be read or saved while a folder stands at {SaveFiles.PathOf(Key)}. "
                + "It starts afresh, and is saved as soon as the folder is gone.");
            failureTold = true;
            return null;
        }
        try
        {
            text = DataManager.GetData(Key);
            if (text is "")
                Logger.Warning($"Table:{Key} load failed. Its file is empty.");
            return string.IsNullOrEmpty(text) ? null : Parse(ref text, repaired);
        }
        catch (Exception)
        {
            Logger.Warning($"Table:{Key} load failed. rawJson = {Logger.Excerpt(text)}");
            holdsUnreadableFile = true;
            return null;
        }
    }

    // A value that its member cannot hold would fail the whole table, so it is repaired first.
    private T Parse(ref string text, Dictionary<string, SavedRepairs.Repaired> repaired)
    {
        if (SavedRepairs.Repair(text, typeof(T), Fresh) is { } repair)
        {
            text = repair.Text;
            foreach (var (field, change) in repair.Changes)
                repaired[field] = change;
        }
        return JsonUtils.ParseWhole<T>(text);
    }

    // What cannot be read may still be rescued by hand, so the fresh record must not be written over it.
    private void SetUnreadableFileAside()
    {
        if (holdsUnreadableFile && SaveFiles.Exists(Key))
            SaveFiles.SetAside(Key);
        holdsUnreadableFile = false;
    }
}
