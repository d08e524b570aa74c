using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.UI;

/// <summary>When and where a touch began and ended, in local Unix milliseconds and screen pixels.</summary>
public sealed class UserTouchData
{
    public PointerEvent? eventData;
    public long startDragTimeMap;
    public long endDragTimeMap;
    public Vector3 startDragTouchPos;
    public Vector3 endDragTouchPos;

    public Vector3 curDragTouchPos => Pointer.Position.WithZ();

    public long GetTimeDis() => endDragTimeMap - startDragTimeMap;

    public Vector3 GetEndDragDis() => endDragTouchPos - startDragTouchPos;

    /// <summary>How far above or below the press the pointer is now.</summary>
    public float GetCurDragDis() => MathF.Abs(curDragTouchPos.Y - startDragTouchPos.Y);

    internal void RecordPress() => (startDragTimeMap, startDragTouchPos) = (TimeUtils.GetCurrentTimeUnix(), curDragTouchPos);

    internal void RecordRelease() => (endDragTimeMap, endDragTouchPos) = (TimeUtils.GetCurrentTimeUnix(), curDragTouchPos);
}
