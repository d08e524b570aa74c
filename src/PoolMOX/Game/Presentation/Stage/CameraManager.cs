using PoolMOX.Framework.UI;

namespace PoolMOX.Game.Presentation;

/// <summary>Sits on the table's camera, and offers what the rest of the game needs of the two cameras.</summary>
public sealed class CameraManager : Component
{
    private const float DesignAspect = Screen.Width / (float)Screen.Height;

    private static readonly HostLocal<CameraManager?> Current = new();

    public Camera uiCamera = null!;

    private Camera tableCamera = null!;
    private HitTester physics2DRaycaster = null!;
    private AirDistortionFeature? distortion;

    /// <summary>Null until the stage is built.</summary>
    public static CameraManager Instance => Current.Value!;

    /// <summary>The table's camera.</summary>
    public static Camera main => Instance.tableCamera;

    public static Camera UICamera => Instance.uiCamera;

    /// <summary>On a tall screen, draws the table's camera back until it sees the design's width.</summary>
    public static void InitCamera(ScreenTypeEnum screenTypeEnum)
    {
        if (screenTypeEnum == ScreenTypeEnum.LONG)
            main.HalfHeight *= DesignAspect / UICamera.Aspect;
    }

    /// <summary>The point of the interface's world that lies over a point of the table's.</summary>
    public static Vector3 TableToUI(Vector3 point) => UICamera.ScreenToWorld(main.WorldToScreen(point));

    /// <summary>Keeps the pointer from both the table and the interface. Blocks are not counted.</summary>
    public void BlockInput(bool bBlock)
    {
        physics2DRaycaster.Enabled = !bBlock;
        UIRoot.BlockInput(bBlock);
    }

    public void SetCameraPos(Vector3 offset) => Object.Position = offset;

    /// <summary>Switches between the plain picture and the wavering one of an undo.</summary>
    public void UiCameraPostProcessEnable(bool enable)
    {
        uiCamera.PostProcessing = enable;
        uiCamera.PostPasses.RemoveAll(pass => pass == distortion);
        if (enable)
            uiCamera.PostPasses.Add(distortion ??= new());
    }

    protected override void OnCreate()
    {
        Current.Value = this;
        tableCamera = Object.Require<Camera>();
        physics2DRaycaster = Object.Require<HitTester>();
        SetCameraPos(Vector3.Zero);
    }

    protected override void OnDestroy()
    {
        if (Current.Value == this)
            Current.Value = null;
    }
}
