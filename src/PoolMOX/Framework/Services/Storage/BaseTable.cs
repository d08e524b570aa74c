using System.Text.Json;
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
        if (Read(out var text, out var fitted) is { } saved)
        {
            Record = saved;
            IsDirty |= fitted.Count > 0;
            OnRead(fitted);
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
        Record = new T();
        isFirstInit = true;
        IsDirty = true;
    }

    public virtual void PostInit() { }

    /// <summary>
    /// Runs when the record has been read from its file, before <see cref="IDataRecord.PostLoad"/>, with the numbers that its
    /// members could not hold and that were brought into their range, by field.
    /// </summary>
    protected virtual void OnRead(Dictionary<string, SavedNumbers.Fitted> fitted) { }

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

    private T? Read(out string? text, out Dictionary<string, SavedNumbers.Fitted> fitted)
    {
        text = null;
        fitted = [];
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
            return string.IsNullOrEmpty(text) ? null : Parse(ref text, fitted);
        }
        catch (Exception)
        {
            Logger.Warning($"Table:{Key} load failed. rawJson = {Logger.Excerpt(text)}");
            holdsUnreadableFile = true;
            return null;
        }
    }

    // A number that its member cannot hold would fail the whole table, so it is brought into range first.
    private static T Parse(ref string text, Dictionary<string, SavedNumbers.Fitted> fitted)
    {
        try
        {
            return JsonUtils.ParseWhole<T>(text);
        }
        catch (JsonException) when (SavedNumbers.Fit(text, typeof(T)) is { } fitting)
        {
            var record = JsonUtils.ParseWhole<T>(fitting.Text);
            text = fitting.Text;
            foreach (var (field, change) in fitting.Changes)
                fitted[field] = change;
            return record;
        }
    }

    // What cannot be read may still be rescued by hand, so the fresh record must not be written over it.
    private void SetUnreadableFileAside()
    {
        if (holdsUnreadableFile && SaveFiles.Exists(Key))
            SaveFiles.SetAside(Key);
        holdsUnreadableFile = false;
    }
}
