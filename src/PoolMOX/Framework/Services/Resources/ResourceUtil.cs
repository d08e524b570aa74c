using PoolMOX.Sdk;

namespace PoolMOX.Framework.Services;

/// <summary>Reference-counted loading through one shared <see cref="ResLoader"/>.</summary>
public static class ResourceUtil
{
    private static readonly HostLocal<ResLoader> RES_LOADER = new(() => new());
    private static readonly HostLocal<Queue<IEnumeratorTask>> ASYNC_LOAD_TASK_STACK = new(() => []);

    public static T? Load<T>(string path) where T : class => RES_LOADER.Value.LoadSync<T>(path);

    public static void LoadAsync<T>(string path, Action<T?>? onLoad) where T : class => RES_LOADER.Value.LoadAsync(path, onLoad);

    public static string? LoadStr(string path) => Load<TextAsset>(path)?.Text;

    /// <summary>Null when the text is missing or does not parse.</summary>
    public static T? LoadJson<T>(string path) where T : class => LoadStr(path) is { } text ? JsonUtil.ToObject<T>(text) : null;

    public static void Release(IResources resObject) => RES_LOADER.Value.Release(resObject);

    public static void Release(string path) => RES_LOADER.Value.Release(path);

    public static void ReleaseAll() => RES_LOADER.Value.ReleaseAll();

    /// <summary>Tasks start in the order in which they are added, and run side by side.</summary>
    public static void AddAsyncLoadTask(IEnumeratorTask? task)
    {
        if (task is null)
            return;
        ASYNC_LOAD_TASK_STACK.Value.Enqueue(task);
        TryStartNextIEnumeratorTask();
    }

    private static void TryStartNextIEnumeratorTask()
    {
        if (ASYNC_LOAD_TASK_STACK.Value.TryDequeue(out var task))
            ResMgr.instance.Run(task.DoLoadAsync(OnIEnumeratorTaskFinish));
    }

    private static void OnIEnumeratorTaskFinish() => TryStartNextIEnumeratorTask();
}
