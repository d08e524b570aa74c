using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Battle;

/// <summary>
/// Offers to replay the shot that clears a boss level, once for free and then for an ad. It shows the live table and the HUD
/// reduced, over a blurred still of the screen.
/// </summary>
public sealed partial class OneShotClearView : ViewComp
{
    private const float GrowSeconds = 0.5f, ButtonSeconds = 0.2f;
    private const int HintDelayMs = 50;

    public TextureView blurImage = null!, sceneImage = null!;

    /// <summary>Darkens the still, and is shown only while that is rendered.</summary>
    public Image bgImage = null!;

    public Camera sceneCamera = null!, blurCamera = null!;
    public SceneObject sceneImageLayout = null!;

    /// <summary>Holds the HUD while it is borrowed.</summary>
    public SceneObject maskTran = null!;

    public Button closeBtn = null!, adBtn = null!;
    public Image adIcon = null!;

    /// <summary>The hint over the table, which a replay hides.</summary>
    public Image teachMask = null!;

    public Label coinText = null!;
    public GuideHand? guideHand;

    /// <summary>The next replay is the free one.</summary>
    public bool isFirstTime = true;

    private BattlePanel? battlePanel;
    private SceneObject? originParent;
    private PredictMode originMode;
    private OneShotClearModel oneShotModel = null!;

    public event Action? onWindowClose;

    private static OneShotClearSystem Replays => OneShotClearSystem.instance!;

    private CueController Cue => oneShotModel.battle.physicScene.cueController;

    /// <summary>Shows the table at the scale, rendered with as many pixels as it takes up there.</summary>
    public void SetScale(float scale)
    {
        sceneImageLayout.LocalScale = new(scale);
        var shown = sceneCamera.Target;
        sceneImage.Texture = sceneCamera.Target = RenderTexture.ForScreen(scale);
        shown?.Release();
    }

    /// <summary>Locks the cue and the HUD again, which the round after a replay has unlocked.</summary>
    public void Finish()
    {
        Cue.intracable = false;
        battlePanel?.SetUIClickable(false);
    }

    protected override void OnCreate()
    {
        CameraInit();
        closeBtn.Clicked += OnCloseBtnClick;
        adBtn.Clicked += OnAdBtnClick;
        AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);
        originMode = ShotPredictSystem.predictMode;
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        adIcon.SetActive(false);
    }

    protected override void OnOpen()
    {
        oneShotModel = (OneShotClearModel)ViewModel!;
        Init();
    }

    // However the screen goes, it must not take the HUD with it.
    protected override void OnClose()
    {
        ReturnHud();
        ShotPredictSystem.SetPredictMode(originMode);
        onWindowClose?.Invoke();
    }

    protected override void OnDestroy()
    {
        AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);
        sceneCamera.Target!.Release();
    }

    private void CameraInit()
    {
        var main = CameraManager.main;
        sceneCamera.Object.Position = blurCamera.Object.Position = main.Object.Position;
        sceneCamera.HalfHeight = blurCamera.HalfHeight = main.HalfHeight;
        // The still hides the table behind it, whose camera draws nothing there while it shows.
        blurImage.Object.Require<CameraCover>().covered = main;
        // The floor, the pits and the table stand still here too, and the still finds them ready in the table camera's picture.
        foreach (var camera in (Camera[])[sceneCamera, blurCamera])
            (camera.KeepsBelow, camera.KeepsAlso) = (main.KeepsBelow, main.KeepsAlso);
    }

    private void Init()
    {
        coinText.Text = $"+{oneShotModel.coin}";
        blurCamera.Stack.Add(CameraManager.UICamera);
        blurCamera.StacksInWindow = true;
        var cue = Cue;
        cue.intracable = false;
        onWindowClose += () => cue.intracable = true;

        battlePanel = UIController.Instance.GetView<BattlePanel>(ViewId.BattlePanel);
        battlePanel?.SetUIClickable(false);
        battlePanel?.PropPanelState(false);
        originParent = battlePanel?.Object.Parent;

        blurImage.SetActive(false);
        blurImage.Texture = RenderBlurTexture();
        blurImage.SetActive(true);
        blurImage.Rect.Size = UIRoot.Instance.uiCanvas.Rect.Size;

        if (battlePanel is not null)
        {
            battlePanel.Object.SetParent(maskTran);
            battlePanel.ResetSize();
            battlePanel.Scaled(0).ScaleTo(1, GrowSeconds);
        }
        sceneImage.Scaled(0).SetActive(true);
        sceneImage.ScaleTo(blurImage.Object.LocalScale, GrowSeconds);
    }

    /// <summary>Renders the table and, through the camera's stack, the interface over it, and blurs both.</summary>
    private RenderTexture RenderBlurTexture()
    {
        var still = blurCamera.Target = RenderTexture.ForScreen();
        bgImage.Object.Active = blurCamera.Object.Active = blurCamera.PostProcessing = true;
        blurCamera.Render();
        bgImage.Object.Active = blurCamera.Object.Active = blurCamera.PostProcessing = false;
        onWindowClose += still.Release;
        return still;
    }

    private void ReturnHud()
    {
        if (!battlePanel.IsAlive())
            return;
        battlePanel.KillTweens();
        battlePanel.Object.SetParent(originParent);
        battlePanel.Scaled(1).PropPanelState(true);
        battlePanel.SetUIClickable(true);
        battlePanel.ResetSize();
    }

    private void OnAdBtnClick()
    {
        if (Replays.isPlaying || Replays.isShowingWindow)
            return;
        if (isFirstTime)
            Run(PlayForFree());
        else
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_ONE_SHOT_CLEAR);
    }

    private void OnRewardAdCallBack(RyxAdCallBack callBack)
    {
        if (callBack.eventType == AdEventType.ON_AD_REWARDED && !Replays.isPlaying)
            Run(DoPlay());
    }

    private void OnCloseBtnClick()
    {
        if (Replays.isPlaying)
            return;
        HideButton(0);
        Close();
    }

    private async Flow PlayForFree()
    {
        isFirstTime = false;
        await Run(DoPlay());
        guideHand?.DoHideAni();
        adIcon.SetActive(true);
    }

    private async Flow DoPlay()
    {
        HideButton(ButtonSeconds);
        teachMask.SetActive(false);
        await Replays.DoPlayRecord();
        ShowButton(ButtonSeconds);
        await Wait.Milliseconds(HintDelayMs);
        teachMask.SetActive(true);
    }

    private void HideButton(float aniTime) => ScaleButtons(0, aniTime);

    private void ShowButton(float aniTime) => ScaleButtons(1, aniTime);

    private void ScaleButtons(float scale, float seconds)
    {
        foreach (var button in new[] { adBtn, closeBtn })
        {
            button.KillTweens();
            button.ScaleTo(scale, seconds);
        }
    }
}
