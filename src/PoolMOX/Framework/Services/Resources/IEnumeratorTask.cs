namespace PoolMOX.Framework.Services;

/// <summary>A load that runs over several frames, and calls back when it has ended.</summary>
public interface IEnumeratorTask
{
    Flow DoLoadAsync(Action finishCallback);
}
